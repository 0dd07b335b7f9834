namespace Skyway.Engine.Audio;

/// <summary>
/// The mix rendered without a device: each commit mixes the frame's real length of sound and keeps
/// it, the whole mix and each group's share, so tests and benchmarks hear what a player would.
/// </summary>
/// <remarks>Every sound of the game is mono, panned or centred: the mix is kept as the middle of
/// the two channels (a centred sound at its full level) and as each channel on its own. Headless
/// frames are 1/60 s, which at 48 kHz is 800 samples a frame.</remarks>
public sealed class OfflineMix(int outputRate = 48000, float rampSeconds = Mixer.DefaultRampSeconds) : MixerBackend(new Mixer(outputRate, rampSeconds))
{
    private readonly Recording _mixed = new();
    private readonly Recording _left = new();
    private readonly Recording _right = new();
    private readonly Recording[] _groups = [.. Enumerable.Range(0, Mixer.Buses).Select(_ => new Recording())];
    private float[] _block = new float[2 * 1024];
    private float[] _buses = new float[2 * 1024 * Mixer.Buses];
    private double _owed;

    public int Rate => Mixer.OutputRate;

    /// <summary>Samples kept so far: the sample index of what the next frame renders.</summary>
    public int Length => _mixed.Length;

    /// <summary>The whole mix as heard, clamped to ±1: the middle of left and right.</summary>
    public ReadOnlySpan<float> Mixed => _mixed.Samples;

    /// <summary>The left and right channels of the whole mix.</summary>
    public ReadOnlySpan<float> Left => _left.Samples;

    public ReadOnlySpan<float> Right => _right.Samples;

    /// <summary>What the sources of one group added (after the master volume, before the clamp).</summary>
    public ReadOnlySpan<float> Group(AudioGroup group) => _groups[(int)group].Samples;

    /// <summary>Forgets what was kept; the voices play on.</summary>
    public void Clear()
    {
        _mixed.Clear();
        _left.Clear();
        _right.Clear();
        foreach (var group in _groups) group.Clear();
    }

    public override void Commit(AudioOutput output, float realSeconds)
    {
        base.Commit(output, realSeconds);
        _owed += realSeconds * Rate;
        int frames = (int)_owed;
        _owed -= frames;
        Render(frames);
    }

    /// <summary>Mixes <paramref name="frames"/> more samples without a game frame (sound running on after the last one).</summary>
    public void Render(int frames)
    {
        if (_block.Length < 2 * frames)
        {
            _block = new float[2 * frames];
            _buses = new float[2 * frames * Mixer.Buses];
        }
        var block = _block.AsSpan(0, 2 * frames);
        var buses = _buses.AsSpan(0, 2 * frames * Mixer.Buses);
        Mixer.Mix(block, frames, buses);
        _mixed.AddMiddle(block);
        _left.AddChannel(block, 0);
        _right.AddChannel(block, 1);
        for (int b = 0; b < Mixer.Buses; b++) _groups[b].AddMiddle(buses.Slice(b * 2 * frames, 2 * frames));
    }

    private sealed class Recording
    {
        private float[] _samples = new float[48000];

        public int Length { get; private set; }

        public ReadOnlySpan<float> Samples => _samples.AsSpan(0, Length);

        public void Clear() => Length = 0;

        public void AddMiddle(ReadOnlySpan<float> stereo)
        {
            int frames = Grow(stereo);
            for (int f = 0; f < frames; f++) _samples[Length + f] = (stereo[2 * f] + stereo[2 * f + 1]) * 0.5f;
            Length += frames;
        }

        public void AddChannel(ReadOnlySpan<float> stereo, int channel)
        {
            int frames = Grow(stereo);
            for (int f = 0; f < frames; f++) _samples[Length + f] = stereo[2 * f + channel];
            Length += frames;
        }

        private int Grow(ReadOnlySpan<float> stereo)
        {
            int frames = stereo.Length / 2;
            if (Length + frames > _samples.Length) Array.Resize(ref _samples, Math.Max(_samples.Length * 2, Length + frames));
            return frames;
        }
    }
}
