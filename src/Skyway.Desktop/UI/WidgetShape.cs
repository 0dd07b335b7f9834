namespace Skyway.Desktop.UI;

/// <summary>How a plain-colour image is drawn: widgets get soft shapes, panels stay square.</summary>
public enum WidgetShape
{
    Plain,
    /// <summary>A button or input field background: rounded corners, a drop shadow.</summary>
    Rounded,
    /// <summary>A slider's track or fill: fully rounded ends.</summary>
    Pill,
    /// <summary>A slider's handle: a round knob.</summary>
    Knob,
}
