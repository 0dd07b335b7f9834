using Skyway.Engine.Input;

namespace Skyway.Game.state;

/// <summary>How a key is written for the player: "Left arrow", "Space", "R".</summary>
public static class KeyLabels
{
    public static string Of(Key key) => key switch
    {
        Key.None => "-",
        Key.UpArrow => "Up arrow",
        Key.DownArrow => "Down arrow",
        Key.LeftArrow => "Left arrow",
        Key.RightArrow => "Right arrow",
        Key.Escape => "Esc",
        Key.KeypadEnter => "Keypad Enter",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => SpacedWords(key.ToString()),
    };

    // "LeftShift" reads "Left shift", "PageUp" reads "Page up".
    private static string SpacedWords(string name)
    {
        var text = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsDigit(name[i - 1])) text.Append(' ').Append(char.ToLowerInvariant(name[i]));
            else text.Append(name[i]);
        }
        return text.ToString();
    }
}
