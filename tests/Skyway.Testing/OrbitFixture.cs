using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.garage;

namespace Skyway.Testing;

/// <summary>An orbit camera alone in a scene, with a mouse the test drags, scrolls and clicks.</summary>
public sealed class OrbitFixture
{
    private Vector2 _pointer = new(640f, 360f);

    private OrbitFixture(HeadlessHost host, CameraRotate orbit)
    {
        Host = host;
        Orbit = orbit;
    }

    public HeadlessHost Host { get; }
    public CameraRotate Orbit { get; }
    public Transform Camera => Orbit.Transform;

    /// <param name="rotation">The camera's pose as placed in the scene; it stands at the origin.</param>
    /// <param name="tune">Sets the component's fields before the scene goes live.</param>
    public static OrbitFixture Open(Quaternion? rotation = null, Action<CameraRotate>? tune = null, bool withTarget = true)
    {
        var host = new HeadlessHost(new HostOptions { RethrowErrors = true });
        CameraRotate? orbit = null;
        host.Catalogue.Register("Orbit", scene =>
        {
            var camera = scene.CreateObject("Camera");
            camera.Transform.Rotation = rotation ?? Quaternion.Identity;
            orbit = camera.AddComponent<CameraRotate>();
            if (withTarget)
            {
                var target = scene.CreateObject("Platform");
                target.Transform.Position = new Vector3(0f, 0f, -5f);
                orbit.targetObject = target.Transform;
            }
            tune?.Invoke(orbit);
        });
        host.Input.SetMousePosition(new Vector2(640f, 360f));
        host.LoadSceneNow("Orbit");
        return new OrbitFixture(host, orbit!);
    }

    /// <summary>One frame with the pointer moved by <paramref name="pixels"/> (window pixels, y downward);
    /// <paramref name="seconds"/> long, a 60 Hz frame unless told.</summary>
    public void Move(Vector2 pixels, float seconds = HeadlessHost.FrameSeconds)
    {
        _pointer += pixels;
        Host.Input.SetMousePosition(_pointer);
        Host.RunFrame(seconds);
    }

    public void Hold(int button) => Host.Input.SetMouseButtonDown(button);

    public void Release(int button) => Host.Input.SetMouseButtonUp(button);

    public void Scroll(float notches)
    {
        Host.Input.AddScroll(new Vector2(0f, notches));
        Host.Step();
    }

    /// <summary>Pitch of the camera's view in degrees: positive looks down.</summary>
    public float ViewPitch => MathF.Asin(Math.Clamp(-Camera.Forward.Y, -1f, 1f)) * (180f / MathF.PI);
}
