namespace Skyway.Engine.Storage;

/// <summary>What <see cref="DataFile.Write"/> did: the owner logs the first failure of a run and
/// its end, nothing in between.</summary>
public enum DataFileWrite
{
    /// <summary>Written, as the last write was.</summary>
    Written,

    /// <summary>Written after a run of failures: the run is over.</summary>
    WrittenAgain,

    /// <summary>The disk refused, the first time of a run (<see cref="DataFile.WriteError"/> says why).</summary>
    Failed,

    /// <summary>The disk refused again; already said.</summary>
    StillFailing,

    /// <summary>Not tried: the file is left in place this run (<see cref="DataFile.LeftInPlace"/>).</summary>
    Skipped,
}
