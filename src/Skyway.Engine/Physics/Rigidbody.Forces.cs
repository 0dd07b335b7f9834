using System.Numerics;

namespace Skyway.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Pushes the body. Forces and accelerations act over the coming fixed step; impulses
    /// and velocity changes at once. A kinematic body ignores them.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForceAtPosition(force, WorldCenterOfMass, mode);

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        if (mode is ForceMode.Acceleration or ForceMode.VelocityChange) force *= _mass;
        var torque = Vector3.Cross(worldPoint - WorldCenterOfMass, force);
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            PendingForce += force;
            PendingTorque += torque;
        }
        else if (Body is not null)
        {
            Body.ApplyImpulse(force.ToJ(), worldPoint.ToJ());
        }
        else
        {
            _velocity += force / _mass;
        }
    }
}
