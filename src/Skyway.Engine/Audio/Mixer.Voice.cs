namespace Skyway.Engine.Audio;

public sealed partial class Mixer
{
    private struct Voice
    {
        public float[]? Samples;
        public int Channels;
        public int SampleRate;
        public double Position;
        public bool Loop;
        public int Bus;
        public Ramp Gain;

        /// <summary>Clip samples per output frame: pitch × clip rate / output rate.</summary>
        public Ramp Step;

        /// <summary>−1 hard left … 1 hard right; a centred voice plays at full level on both sides.</summary>
        public Ramp Pan;

        /// <summary>Stopped: fading to silence, then freed.</summary>
        public bool Releasing;
    }

    /// <summary>A value that moves to its target in a straight line over a set number of frames.</summary>
    private struct Ramp
    {
        private double _value;
        private double _delta;
        private int _left;

        public double Target { get; private set; }

        public readonly bool Settled => _left == 0;

        /// <summary>Frames until the target is reached.</summary>
        public readonly int Left => _left;

        public static Ramp At(double value) => new() { _value = value, Target = value };

        public void MoveTo(double target, int frames)
        {
            if (target == Target && (_left > 0 || _value == target)) return;
            Target = target;
            if (frames <= 0)
            {
                _value = target;
                _left = 0;
                return;
            }
            _delta = (target - _value) / frames;
            _left = frames;
        }

        /// <summary>The value for the next frame.</summary>
        public float Next() => (float)NextStep();

        public double NextStep()
        {
            if (_left == 0) return _value;
            _left--;
            _value = _left == 0 ? Target : _value + _delta;
            return _value;
        }
    }
}
