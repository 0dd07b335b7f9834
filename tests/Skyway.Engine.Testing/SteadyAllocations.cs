namespace Skyway.Testing;

/// <summary>Bytes a steady loop allocates on this thread.</summary>
public static class SteadyAllocations
{
    /// <summary>The fewest bytes <paramref name="body"/> allocated over three runs. The runtime may
    /// allocate on the thread while it recompiles a hot method; a loop that really allocates does
    /// so every run.</summary>
    public static long Of(Action body)
    {
        long fewest = long.MaxValue;
        for (int run = 0; run < 3 && fewest != 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            body();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
