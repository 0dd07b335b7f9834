using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.state;

namespace Skyway.Game.editing;

/// <summary>
/// The editor scene's screen: MY COURSES, and the editor of one course over its drawing. Every
/// edit goes through the editor's own input (its keys, the mouse on the course and on its
/// buttons), read here from the engine's input, so a test plays it as a player does.
/// </summary>
/// <remarks>Nothing here allocates in a frame where nothing is touched: the labels are written
/// only when what they say changes.</remarks>
public sealed partial class EditorScreen : Behaviour
{
    public const string KeysHelp =
        "1-9 0 - kind   Space place   Tab/Up/Down measure\nLeft/Right pick   Ins insert   Del delete\n" +
        "H hazard   [ ] which   , . rate   C checkpoint\nB start here   N finish here   T theme\nCtrl+Z/Y undo/redo   Ctrl+S save   V verify\n" +
        "Enter drive   F fly along   W A S D Q E view\nclick pick, drag turn, right-drag pan, wheel zoom";

    // The scene's parts.
    public Light sun = null!;
    public Camera lens = null!;
    public EditorCamera view = null!;
    public CourseDrawing drawing = null!;
    public AudioSource? clickSound;

    // MY COURSES.
    public SceneObject shelfPanel = null!;
    public CourseShelf shelf = null!;

    // The editor's panel.
    public SceneObject buildPanel = null!;
    public Label nameLabel = null!, themeLabel = null!, placeLabel = null!, hazardLabel = null!, statusLabel = null!;
    public Label selectionLabel = null!, problemsLabel = null!, keysLabel = null!;
    public Button[] kindButtons = [];
    public Label[] kindLabels = [];
    public SceneObject[] measureRows = [];
    public Label[] measureNames = [], measureValues = [];
    public SceneObject rateRow = null!;
    public Label rateLabel = null!;

    // VERIFY.
    public SceneObject verifyPanel = null!;
    public Slider verifyBar = null!;
    public Label verifyLabel = null!, verifyButtonLabel = null!;
    public Button verifyButton = null!;

    // Dialogs and the note strip.
    public SceneObject confirmPanel = null!, pathPanel = null!, noteStrip = null!;
    public Label confirmLabel = null!, pathTitle = null!, pathHint = null!, noteLabel = null!;
    public InputField pathField = null!;

    /// <summary>How long a note stays up, in real seconds.</summary>
    public const double NoteSeconds = 4;

    private double _noteUntil = double.NegativeInfinity;

    /// <summary>The editor's state that outlives the scene (a test drive leaves and comes back).</summary>
    public EditorSession Session => EditorSession.Of(Host);

    protected override void Start()
    {
        // Back from a race that was paused or won: its slow time and silence end here.
        Clock.TimeScale = 1f;
        Host.Services.Audio.Volume = 1f;
        Begin();
    }

    protected override void Update()
    {
        var ui = UISystem.Of(Scene);
        var dropped = Host.Input.DroppedFiles;
        for (int i = 0; i < dropped.Count; i++) Import(dropped[i]);
        if (noteStrip.ActiveSelf && Clock.UnscaledTime > _noteUntil) noteStrip.SetActive(false);
        if (ui.Focused is not null) return;
        if (buildPanel.ActiveSelf) EditorUpdate(ui);
        else if (shelfPanel.ActiveSelf && !confirmPanel.ActiveSelf && !pathPanel.ActiveSelf && Host.Input.GetKeyDown(Engine.Input.Key.Escape)) LeaveEditor();
    }

    /// <summary>Shows <paramref name="text"/> on the note strip for a few seconds.</summary>
    public void Note(string text)
    {
        noteLabel.Text = text;
        noteStrip.SetActive(true);
        _noteUntil = Clock.UnscaledTime + NoteSeconds;
    }

    private void Click()
    {
        if (new AudioSwitches(Store).SoundOn) clickSound?.Play();
    }

    /// <summary>Back to the menu's play-type screen.</summary>
    public void LeaveEditor()
    {
        Click();
        GameState.Of(Host).openPlayTypes = true;
        Host.LoadScene(SceneNames.MainMenuScene);
    }
}
