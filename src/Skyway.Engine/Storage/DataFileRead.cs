namespace Skyway.Engine.Storage;

/// <summary>What <see cref="DataFile.Read"/> found.</summary>
public enum DataFileRead
{
    /// <summary>The file's bytes were read.</summary>
    Read,

    /// <summary>There is no such file (nor folder): a fresh start.</summary>
    Missing,

    /// <summary>The file is there but cannot be read (a folder, no permission, an I/O error): not
    /// damage, so leave it untouched.</summary>
    Unreadable,

    /// <summary>No plain file of a sane size (a pipe, a device, a loop of links, a file over the
    /// limit): damage, to be moved aside as a file that does not parse is.</summary>
    Damaged,
}
