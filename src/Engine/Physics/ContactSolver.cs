using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Pushes a moving body out of the solid colliders that do not move in the step (static ones and
/// kinematic bodies), takes away the velocity into them and brakes the sliding by friction.
/// Moving bodies pass through each other.
/// </summary>
internal sealed class ContactSolver
{
    private const float Friction = 0.6f;
    private const float SpinBrakePerContact = 0.3f;
    private const float MeaningfulDepth = 1e-6f;
    // A body wedged between two surfaces needs a few rounds to settle against both.
    private const int Rounds = 3;

    private readonly List<Collider> _nearby = new(64);

    /// <summary>Settles the body against what it touches; true when it touched anything.</summary>
    public bool Resolve(RigidBody body, BroadPhaseGrid grid, LayerCollisionMatrix layers)
    {
        bool touched = false;
        var colliders = body.Colliders;
        for (int round = 0; round < Rounds; round++)
        {
            bool moved = false;
            for (int i = 0; i < colliders.Count; i++)
            {
                var self = colliders[i];
                if (self.IsTrigger || !self.IsActiveAndEnabled) continue;
                self.RefreshShape();
                grid.QueryAround(self, _nearby);
                for (int j = 0; j < _nearby.Count; j++)
                {
                    var other = _nearby[j];
                    if (!Pushes(other, body, self, layers)) continue;
                    if (!ShapePenetration.Find(self, other, body.Velocity, out var contact)) continue;
                    Apply(body, contact);
                    touched = true;
                    self.RefreshShape();
                    moved |= contact.Depth > MeaningfulDepth;
                }
            }
            if (!moved) return touched;
        }
        return touched;
    }

    private static bool Pushes(Collider other, RigidBody body, Collider self, LayerCollisionMatrix layers)
    {
        if (other.IsTrigger || !other.IsActiveAndEnabled) return false;
        var otherBody = other.Body;
        if (otherBody == body) return false;
        if (otherBody is not null && !otherBody.IsKinematic && otherBody.IsActiveAndEnabled) return false;
        return layers.MayTouch(self.GameObject.Layer, other.GameObject.Layer);
    }

    private static void Apply(RigidBody body, Contact contact)
    {
        var normal = contact.Normal;
        var push = normal * contact.Depth * body.PositionMask;
        if (push != Vector3.Zero) body.Transform.Position += push;

        var velocity = body.Velocity;
        float into = Vector3.Dot(velocity, normal);
        if (into >= 0f) return;
        // Coulomb friction: the harder the body meets the surface, the more of its sliding it loses.
        var slide = velocity - normal * into;
        float speed = slide.Length();
        float brake = Friction * -into;
        slide = speed <= brake ? Vector3.Zero : slide * (1f - brake / speed);
        body.SetContactVelocity(slide, body.AngularVelocity * (1f - SpinBrakePerContact));
    }
}
