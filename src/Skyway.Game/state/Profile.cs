using Skyway.Engine.Storage;

namespace Skyway.Game.state;

/// <summary>
/// The player's profile over the store: the name, the avatar and flag pictures (indices into the
/// picture lists) and whether the first-run editor has been confirmed.
/// </summary>
/// <remarks>Each method that writes is one action of the player in the profile editor.</remarks>
public readonly struct Profile(PreferencesStore store)
{
    /// <summary>The stored name; "" before one is typed.</summary>
    public string Name => store.GetString(PrefKeys.Name);

    public int Avatar => store.GetInt(PrefKeys.Avatar);

    public int Flag => store.GetInt(PrefKeys.Flag);

    /// <summary>The editor has been confirmed once ("ProfileSetUp" reads anything but 0); until then
    /// the menu scene opens on it.</summary>
    public bool IsSetUp => store.GetInt(PrefKeys.ProfileSetUp) != 0;

    /// <summary>Stores a typed name; null is stored as "".</summary>
    public void Rename(string? name) => store.SetString(PrefKeys.Name, name ?? "");

    public void ChooseAvatar(int index) => store.SetInt(PrefKeys.Avatar, index);

    public void ChooseFlag(int index) => store.SetInt(PrefKeys.Flag, index);

    /// <summary>Confirms the editor: a profile chosen only in part takes <paramref name="nameIfIncomplete"/>
    /// (null keeps the typed name), and the name and the set-up flag reach the file in one write.</summary>
    public void Confirm(string? nameIfIncomplete)
    {
        using var confirm = store.BeginBatch();
        if (nameIfIncomplete is not null) store.SetString(PrefKeys.Name, nameIfIncomplete);
        store.SetInt(PrefKeys.ProfileSetUp, 1);
    }
}
