using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.ui;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.services;

/// <summary>
/// The sponsor clip on screen: a full-screen card above everything, a countdown to the reward, a
/// progress bar and a skip button. It runs on real time, so a paused or slowed game does not
/// stretch it, and it survives a scene load that happens while it plays.
/// </summary>
public sealed class SponsorClipOverlay : Behaviour
{
    public const string ObjectName = "SponsorClip";
    public const int SortOrder = 1000;

    public Label countdown = null!;
    public Image progress = null!;
    public SceneObject stripe = null!;

    private float _length;
    private float _played;
    private Action<bool>? _ended;

    /// <summary>Seconds left until the reward.</summary>
    public float Remaining => Math.Max(0f, _length - _played);

    /// <summary>Puts a clip of <paramref name="seconds"/> on screen; <paramref name="ended"/> is told
    /// once whether it was watched to the end (true) or skipped (false).</summary>
    public static SponsorClipOverlay Open(Scene scene, float seconds, Action<bool> ended)
    {
        var root = UiKit.Canvas(scene, ObjectName, SortOrder);
        root.SurvivesLoads = true;
        var clip = root.AddComponent<SponsorClipOverlay>();
        clip._length = seconds;
        clip._ended = ended;

        var screen = Panel(root, "Screen", Blackout);
        var card = Box(screen, "Card", Center, new Vector2(0, -30), new Vector2(900, 420), SponsorCard).SceneObject;
        clip.stripe = Box(card, "Stripe", Left, Vector2.Zero, new Vector2(140, 420), Orange with { W = 0.35f }).SceneObject;
        Text(card, "Tag", "SPONSOR CLIP", Top, new Vector2(0, 28), new Vector2(860, 30), 22, Soft, bold: true);
        Text(card, "Headline", "SKYWAY PRO GEAR", Center, new Vector2(0, -50), new Vector2(860, 90), 64, White, bold: true);
        Text(card, "Line", "Grip like glue. Brakes like an anchor. Drive the sky.", Center, new Vector2(0, 30), new Vector2(860, 40), 26, Gold);
        Box(card, "Logo", Center, new Vector2(0, 120), new Vector2(96, 96), White, ContentLibrary.Shared.Pictures.Coin);

        var track = Box(screen, "Track", Bottom, new Vector2(0, -150), new Vector2(900, 14), Track);
        clip.progress = Box(track.SceneObject, "Progress", Left, Vector2.Zero, new Vector2(900, 14), Orange);
        clip.progress.FillMethod = FillMethod.Horizontal;
        clip.progress.FillAmount = 0f;
        clip.countdown = Text(screen, "Countdown", "", Bottom, new Vector2(-200, -70), new Vector2(460, 50), 30, White, bold: true, TextAnchor.MiddleLeft);
        Button(screen, "SkipClip", "SKIP", Bottom, new Vector2(370, -60), new Vector2(160, 64), Grey, clip.Skip, 26);
        clip.Show();
        return clip;
    }

    /// <summary>Ends the clip early: no reward.</summary>
    public void Skip() => End(watched: false);

    protected override void Update()
    {
        _played += Clock.UnscaledDeltaTime;
        if (_played >= _length)
        {
            End(watched: true);
            return;
        }
        Show();
    }

    private void Show()
    {
        countdown.SetFormatted("Your reward in {0} s", (int)MathF.Ceiling(Remaining));
        progress.FillAmount = _length > 0f ? _played / _length : 1f;
        stripe.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(760f * (_played % 1.5f) / 1.5f, 0f);
    }

    private void End(bool watched)
    {
        if (_ended is not { } ended) return;
        _ended = null;
        SceneObject.Destroy();
        ended(watched);
    }
}
