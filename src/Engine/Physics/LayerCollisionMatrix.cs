namespace TurfRun.Engine;

/// <summary>Which pairs of layers may touch; every pair may until told otherwise. Kept symmetric.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] _ignored = new uint[Physics.LayerCount];

    public bool MayTouch(int layerA, int layerB) => (_ignored[layerA] & (1u << layerB)) == 0;

    public void SetIgnored(int layerA, int layerB, bool ignore)
    {
        if (ignore)
        {
            _ignored[layerA] |= 1u << layerB;
            _ignored[layerB] |= 1u << layerA;
        }
        else
        {
            _ignored[layerA] &= ~(1u << layerB);
            _ignored[layerB] &= ~(1u << layerA);
        }
    }
}
