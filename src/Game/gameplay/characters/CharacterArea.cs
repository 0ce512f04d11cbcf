using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Marks a territory object with its owner; touching rules and the cut find the owner through it.</summary>
public sealed class CharacterArea : Component
{
    public Character? Character;
    public MeshCollider? MeshCollider;

    protected override void Awake() => MeshCollider = GameObject.AddComponent<MeshCollider>();
}
