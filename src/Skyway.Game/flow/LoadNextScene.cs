using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.selection;
using Skyway.Game.state;

namespace Skyway.Game.flow;

/// <summary>
/// The loading screen: a bar and a percentage that count up by a fixed 0.45 per frame of a 60 Hz
/// screen, and then load the next scene chosen from the running scene's name.
/// </summary>
/// <remarks>The count measures no real loading. From 0 the fifth step of the 222nd frame is the
/// first to round to 100, so the next scene is asked for then: 3.7 s after the first frame. The
/// frames are counted as 1/60 s each of real time, whatever the screen's rate or the time scale:
/// each 1/60 s owed runs one frame's count, so the count itself is the same at any rate. The first
/// frame counts once, however long the scene took to build, so it shows 0%. Deactivating the
/// object pauses the count; only the first start resets it.</remarks>
public sealed class LoadNextScene : Behaviour
{
    private const float Step = 0.09f;

    private bool loadboolonce;

    public Label? loadingShow;

    public float showPercent;

    public Slider? showloadingbar;

    /// <summary>Frames of 60 Hz owed to the count; below 0 before the first frame.</summary>
    private float _owed = -1f;

    /// <summary>The next scene has been asked for.</summary>
    public bool Requested => loadboolonce;

    protected override void Start()
    {
        showPercent = 0f;
        loadboolonce = false;
    }

    protected override void Update()
    {
        _owed = _owed < 0f ? 1f : _owed + Clock.ReferenceFrames;
        for (; _owed >= 1f; _owed -= 1f) Count();
    }

    private void Count()
    {
        showPercent += Step;
        if (showPercent > 99.91f) return;
        showPercent += Step;
        showPercent += Step;
        loadingShow?.SetFormatted("{0}%", Rounded(showPercent));
        showPercent += Step;
        showloadingbar?.Value = Rounded(showPercent);
        showPercent += Step;
        if (Rounded(showPercent) == 100 && !loadboolonce) LoadChosenScene();
    }

    private static int Rounded(float value) => (int)MathF.Round(value);

    private void LoadChosenScene()
    {
        loadboolonce = true;
        if (NextScene.After(Scene.Name, Store, ref GameState.Of(Host).homeclickonLoading, LevelSelection.modeValue) is { } next)
            Host.LoadScene(next);
    }
}
