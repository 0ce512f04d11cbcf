using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

// Trail spheres and what touching things does: a rival's territory marks it for the cut, any trail
// kills its owner.
public abstract partial class Character
{
    private const float TrailSphereRadiusShare = 0.2f;
    // Most trails stay below these, made with the runner; a longer one gets its room ahead (MakeTrailRoom).
    private const int TrailPointCapacity = 1024;
    private const int PrefilledTrailSpheres = 128;
    // The room made for the next stretch covers this many times the ground it would cover at
    // today's velocity: the body may still speed up, a rival may push it.
    private const float StretchMargin = 2f;
    private const int EndPoints = 2;

    // Spheres of earlier trails, switched off, waiting to be laid again.
    private readonly Stack<SphereCollider> _spareTrailColls = new(PrefilledTrailSpheres);

    private float TrailWidth => trail?.StartWidth ?? 0f;

    /// <summary>
    /// Lays a sphere at <paramref name="p"/> once the last one is more than a trail width away. The
    /// two newest stay switched off, so a runner never touches the trail it has only just laid.
    /// </summary>
    private void AddTrailCollider(Vector3 p)
    {
        int m = trailColls.Count;
        var last = m >= 1 ? trailColls[m - 1] : null;
        float w = TrailWidth;
        if (last.IsAlive() && Vector3.Distance(p, last!.Center) <= w) return;
        if (!trailCollidersHolder.IsAlive()) return;

        var sphere = TakeTrailSphere();
        sphere.Center = p;
        sphere.Radius = w * TrailSphereRadiusShare;
        sphere.IsTrigger = true;
        sphere.Enabled = false;
        trailColls.Add(sphere);
        if (m >= 2) trailColls[m - 2].Enabled = true;
    }

    private void PrefillTrailSpheres() => AddSpareTrailSpheres(PrefilledTrailSpheres);

    private void AddSpareTrailSpheres(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var sphere = trailCollidersHolder!.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Enabled = false;
            _spareTrailColls.Push(sphere);
        }
    }

    /// <summary>
    /// Makes room for the trail of the next <paramref name="seconds"/> outside: its spheres, its
    /// points and the ribbon's. Called when a block is laid or a fall begins, frames that build
    /// anyway, so a long trail never grows a list or makes a sphere in a frame that builds nothing else.
    /// </summary>
    private void MakeTrailRoom(float seconds)
    {
        // The body runs faster than its pace: the pace is the push it gets every step, against drag.
        float velocity = MathF.Max(speed, _rb?.Velocity.Length() ?? 0f);
        float run = seconds * velocity * StretchMargin;
        if (!float.IsFinite(run) || run <= 0f) return;
        float w = TrailWidth;
        if (w > 0f && trailCollidersHolder.IsAlive())
        {
            int spheres = (int)MathF.Ceiling(run / w) + EndPoints;
            if (_spareTrailColls.Count < spheres) AddSpareTrailSpheres(spheres - _spareTrailColls.Count);
            trailColls.EnsureCapacity(trailColls.Count + spheres);
        }
        if (minPointDistance > 0f) newAreaVertices.EnsureCapacity(newAreaVertices.Count + (int)MathF.Ceiling(run / minPointDistance) + EndPoints);
        trail?.MakeRoom(run);
    }

    private SphereCollider TakeTrailSphere()
    {
        while (_spareTrailColls.TryPop(out var spare))
            if (spare.IsAlive()) return spare;
        return trailCollidersHolder!.AddComponent<SphereCollider>();
    }

    private void ClearTrailColliders()
    {
        foreach (var sphere in trailColls)
        {
            if (!sphere.IsAlive()) continue;
            sphere.Enabled = false;
            _spareTrailColls.Push(sphere);
        }
        trailColls.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var touched = other.GameObject;
        if (touched.GetComponent<CharacterArea>() is { } touchedArea && touchedArea != area
            && touchedArea.Character is { } rival && !attackedCharacters.Contains(rival))
            attackedCharacters.Add(rival);

        if (touched.Layer != GameLayers.TrailSpheres) return;
        var owner = touched.Transform.Parent?.GameObject.GetComponent<CharacterArea>()?.Character;
        if (owner is null)
        {
            Log.Error($"{Name} touched '{touched.Name}' on the trail layer, which belongs to no territory; nobody dies.");
            return;
        }
        if (owner._isAlive) owner.KilledBy = this;
        owner.Die();

        if (owner._isPlayer)
            ShowGameOverText(_isPlayer ? GameTexts.KilledYourself : "<color=red>" + Name + "</color> " + GameTexts.KilledYou);
        if (_isPlayer && owner != this)
        {
            Scenes.FindFirst<FlyPopUpContainer>()?.CreateKillPoPup(owner._color);
            _killedEnemiesCount += 1;
            Scenes.FindFirst<KIllCounterView>()?.UpdateValue(_killedEnemiesCount);
            LeaderBoard.Instance?.AddScore(new CharacterScore(this, _currentAreaPercent));
            HapticPulse.Heavy();
            AudioManager.instance?.PlayEffect(SoundEffect.Kill);
        }
    }
}
