using System.Numerics;
using Skyway.Engine.Input;
using Skyway.Engine.Physics;
using Skyway.Engine.UI;

namespace Skyway.Game.editing;

// The mouse and keys on the camera and on the course: a left click picks the piece under the
// pointer, a left drag turns the view, a right or middle drag pans it, the wheel zooms; W A S D
// pan, Q and E turn.
public sealed partial class EditorScreen
{
    /// <summary>Pixels the pointer may travel with a button down and still count as a click.</summary>
    public const float ClickSlop = 5f;

    /// <summary>Degrees of turn per pixel of drag.</summary>
    public const float TurnPerPixel = 0.3f;

    private bool _leftOnCourse, _dragOnCourse;
    private Vector2 _leftFrom;
    private float _leftTravel;

    private void CameraInput(UISystem ui)
    {
        var input = Host.Input;
        var pointer = input.MousePosition;
        bool overUi = ui.RaycastAt(ui.Letterbox.WindowToCanvas(pointer)) is not null;
        var delta = input.MouseDelta;

        if (input.GetMouseButtonDown(0) && !overUi)
        {
            _leftOnCourse = true;
            _leftFrom = pointer;
            _leftTravel = 0f;
            _dragOnCourse = false;
        }
        if (_leftOnCourse && input.GetMouseButton(0))
        {
            _leftTravel = MathF.Max(_leftTravel, Vector2.Distance(pointer, _leftFrom));
            if (_leftTravel > ClickSlop) _dragOnCourse = true;
            if (_dragOnCourse && delta != Vector2.Zero) Turn(delta);
        }
        if (_leftOnCourse && input.GetMouseButtonUp(0))
        {
            _leftOnCourse = false;
            if (!_dragOnCourse) PickAt(pointer, ui.WindowSize);
        }
        if (!overUi || input.GetMouseButton(1) || input.GetMouseButton(2))
        {
            if ((input.GetMouseButton(1) || input.GetMouseButton(2)) && delta != Vector2.Zero)
            {
                float h = MathF.Max(1f, ui.WindowSize.Y);
                view.Pan(-delta.X / h, delta.Y / h);
                view.flying = false;
            }
            if (!overUi && input.MouseScrollDelta.Y != 0f) view.Zoom(input.MouseScrollDelta.Y);
        }

        float dt = Clock.UnscaledDeltaTime;
        bool ctrl = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        if (ctrl) return;
        float right = (input.GetKey(Key.D) ? 1f : 0f) - (input.GetKey(Key.A) ? 1f : 0f);
        float ahead = (input.GetKey(Key.W) ? 1f : 0f) - (input.GetKey(Key.S) ? 1f : 0f);
        if (right != 0f || ahead != 0f)
        {
            view.Pan(right * dt, ahead * dt);
            view.flying = false;
        }
        float turn = (input.GetKey(Key.E) ? 1f : 0f) - (input.GetKey(Key.Q) ? 1f : 0f);
        if (turn != 0f) view.Orbit(turn * 90f * dt, 0f);
        if (input.GetKey(Key.PageUp)) view.Zoom(4f * dt);
        if (input.GetKey(Key.PageDown)) view.Zoom(-4f * dt);
    }

    private void Turn(Vector2 delta)
    {
        view.Orbit(-delta.X * TurnPerPixel, delta.Y * TurnPerPixel);
        view.flying = false;
    }

    /// <summary>Picks the piece whose deck, rail or hazard is under <paramref name="pixel"/>; empty space picks none.</summary>
    private void PickAt(Vector2 pixel, Vector2 windowSize)
    {
        var (origin, direction) = PickRay.Through(lens, pixel, windowSize);
        int index = -1;
        if (PhysicsWorld.Of(Scene).Raycast(origin, direction, 5000f, out var hit)) index = drawing.IndexOf(hit.Collider.SceneObject);
        Select(index);
    }
}
