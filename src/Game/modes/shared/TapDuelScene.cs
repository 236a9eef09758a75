using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>What the tapping duels' scenes share: the tap slaps, the look of each side's pad and the keys shown.</summary>
public static class TapDuelScene
{
    public const string RedTapSound = "Sumo1";
    public const string BlueTapSound = "Sumo2";

    /// <summary>The tap slaps.</summary>
    public static readonly SoundRecipe[] TapSounds =
    [
        SoundPresets.Clack with
        {
            Name = RedTapSound, Duration = 0.09f, Decay = 0.08f, LowPass = 2600f,
            Layer = new() { Wave = Waveform.Triangle, Frequency = 420f, EndFrequency = 160f, Duration = 0.09f, Attack = 0.001f, Decay = 0.085f, Volume = 0.6f },
        },
        SoundPresets.Clack with
        {
            Name = BlueTapSound, Duration = 0.09f, Decay = 0.08f, LowPass = 3400f, NoiseSeed = 5,
            Layer = new() { Wave = Waveform.Triangle, Frequency = 560f, EndFrequency = 220f, Duration = 0.09f, Attack = 0.001f, Decay = 0.085f, Volume = 0.6f },
        },
    ];

    /// <summary>The pad each side taps.</summary>
    public static readonly TapPadLook Pad = new(Reach: 700f, Size: new Vector2(760f, 260f), EdgeGap: 110f, Corner: 70f, Lip: 16f,
        Label: "TAP!", LabelSize: 130f, PressedScale: 0.92f, PressSeconds: 0.06f, Ink: Color.White);

    /// <summary>Each side's keys.</summary>
    public const string RedKeys = "TAP  or  SPACE";
    public const string BlueKeys = "TAP  or  ENTER";
}
