/*
 * Composes the game's clips in code: each table entry pairs a name with a function that adds tones
 * and noises to a SoundSynthesiser and ends in ToClip. Later wraps that function, so filling the
 * tables renders nothing. Music and Effect look clips up by enum value, and SoundManager reads
 * both to fill its own lists. PrepareAsync renders the effects and the idle track ahead of their
 * use.
 */
using Frostvane.Engine.Sound;

namespace Frostvane.Client.UI.Sound;

/// <summary>
/// The game's music and effects, composed here and rendered on first use. Notes are semitones from A4: -9 is C4,
/// -21 is C3, 3 is C5.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// The numeric value of SoundMusicTypes is the index here, so the order must match the enum.
    /// The short silent clip at 0 keeps NONE's place; Music does not hand it out.
    /// </summary>
    private static readonly AudioClip[] s_music =
    [
        Later("none", () => new SoundSynthesiser(0.1f).ToClip("none")),
        Later("idle", Idle),
        Later("build_up", BuildUp),
        Later("match_loop", MatchLoop),
    ];

    private static readonly Dictionary<SoundButtonTypes, AudioClip> s_effects = new()
    {
        [SoundButtonTypes.CLICK_HIGH] = Later("click_high", () => Blip("click_high", 12, 0.05f)),
        [SoundButtonTypes.CLICK_LOW] = Later("click_low", () => Blip("click_low", -5, 0.07f)),
        [SoundButtonTypes.CLICK_SHORT] = Later("click_short", () => Blip("click_short", 7, 0.03f)),
        [SoundButtonTypes.CLICK_SHARP] = Later(
            "click_sharp",
            () =>
                new SoundSynthesiser(0.08f)
                    .Noise(0, 0.04f, 0.5f, 0.9f, decay: 0.01f, highPass: true)
                    .Tone(0, 0.05f, SoundSynthesiser.Note(19), 0.35f, 0.001f, 0.012f)
                    .ToClip("click_sharp")
        ),
        [SoundButtonTypes.SWOOSH] = Later(
            "swoosh",
            () => new SoundSynthesiser(0.45f).Noise(0, 0.42f, 0.6f, 0.04f, attack: 0.15f, sweep: 0.35f).ToClip("swoosh")
        ),
        [SoundButtonTypes.CHEER] = Later("cheer", Cheer),
        [SoundButtonTypes.PENALTY] = Later("whistle", Whistle),
        [SoundButtonTypes.COINS] = Later(
            "coins",
            () =>
                new SoundSynthesiser(0.6f)
                    .Tone(0, 0.35f, SoundSynthesiser.Note(14), 0.35f, 0.002f, 0.09f, 0.3f)
                    .Tone(0.08f, 0.5f, SoundSynthesiser.Note(21), 0.35f, 0.002f, 0.12f, 0.3f)
                    .ToClip("coins")
        ),
        [SoundButtonTypes.CASH] = Later(
            "cash",
            () =>
                new SoundSynthesiser(0.7f)
                    .Noise(0, 0.06f, 0.35f, 0.7f, decay: 0.02f, highPass: true)
                    .Tone(0.05f, 0.3f, SoundSynthesiser.Note(7), 0.3f, 0.002f, 0.08f, 0.6f)
                    .Tone(0.12f, 0.55f, SoundSynthesiser.Note(16), 0.35f, 0.002f, 0.15f, 0.4f)
                    .Tone(0.12f, 0.55f, SoundSynthesiser.Note(19), 0.2f, 0.002f, 0.15f, 0.2f)
                    .ToClip("cash")
        ),
        [SoundButtonTypes.CARD_SWIPE] = Later(
            "card_swipe",
            () =>
                new SoundSynthesiser(0.25f)
                    .Noise(0, 0.22f, 0.5f, 0.15f, attack: 0.03f, sweep: 0.5f, highPass: true)
                    .ToClip("card_swipe")
        ),
    };

    /// <summary>
    /// The range check comes before the array is read, so NONE and undefined values give null and
    /// not an index error. A track added after MATCHLOOP needs this upper bound moved too.
    /// </summary>
    public static AudioClip? Music(SoundMusicTypes type) =>
        type is > SoundMusicTypes.NONE and <= SoundMusicTypes.MATCHLOOP ? s_music[(int)type] : null;

    /// <summary>
    /// A type without an entry, such as NONE, gives null, which SoundManager leaves out of its
    /// dictionary.
    /// </summary>
    public static AudioClip? Effect(SoundButtonTypes type) => s_effects.GetValueOrDefault(type);

    /// <summary>Makes the effects and the home screen's music on a worker thread, so that the first click sounds at
    /// once; the match's music is made when a match first asks for it.</summary>
    public static Task PrepareAsync() =>
        Task.Run(async () =>
        {
            // Each clip is awaited before the next begins, so the effects come one after another
            // and ahead of the longer idle track.
            foreach (var effect in s_effects.Values)
                await effect.PrepareAsync();
            await s_music[(int)SoundMusicTypes.IDLE].PrepareAsync();
        });

    // Composing a track takes a good part of a second, which a launch should not wait for.
    private static AudioClip Later(string name, Func<AudioClip> compose) => new(name, () => compose().Samples);

    /// <summary>
    /// The fade constant is a third of the length, so the tone has sunk to about 5 % (e^-3) when it
    /// ends. The extra 0.03 s stays silent after it.
    /// </summary>
    private static AudioClip Blip(string name, int note, float length) =>
        new SoundSynthesiser(length + 0.03f)
            .Tone(0, length, SoundSynthesiser.Note(note), 0.4f, 0.002f, length / 3, 0.4f)
            .ToClip(name);

    // A calm loop of 80 beats a minute: A minor, F, C and G, with a pad, a bass and a soft arpeggio.
    private static AudioClip Idle()
    {
        // A beat is 0.75 s, so a chord of four beats takes 3 s and the four chords make a loop of
        // 12 s.
        const float beat = 60f / 80;
        var chords = new[]
        {
            new[] { -12, -9, -5, -2 },
            new[] { -16, -12, -9, -4 },
            new[] { -21, -17, -14, -9 },
            new[] { -14, -10, -7, -2 },
        };
        // One bass note for each chord, by the same index: the chord's first note 12 semitones
        // lower, as -12 becomes -24. A chord added above needs its note here.
        var bass = new[] { -24, -28, -33, -26 };
        var music = new SoundSynthesiser(chords.Length * 4 * beat);
        for (var c = 0; c < chords.Length; c++)
        {
            var bar = c * 4 * beat;
            music.Chord(bar, 4 * beat, chords[c], 0.34f, 0.6f, 0.2f);
            music.Tone(bar, 2 * beat, SoundSynthesiser.Note(bass[c]), 0.22f, 0.02f, 0.9f, 0.3f);
            music.Tone(bar + 2 * beat, 2 * beat, SoundSynthesiser.Note(bass[c]), 0.16f, 0.02f, 0.9f, 0.3f);
            for (var step = 0; step < 8; step++)
            {
                // Eight half-beat steps climb the chord twice, the second time an octave up. The
                // first chord gives -12, -9, -5, -2, then 0, 3, 7, 10, and the tone below is
                // raised by 12 more.
                var note = chords[c][step % 4] + (step >= 4 ? 12 : 0);
                // A note lasts twice its step, so neighbours overlap. The last one starts at
                // 11.625 s and ends 0.375 s past the buffer; Tone wraps that part to the start,
                // where the repeated loop picks it up.
                music.Tone(bar + step * beat / 2, beat, SoundSynthesiser.Note(note + 12), 0.07f, 0.005f, 0.28f, 0.1f);
            }
        }

        return music.ToClip("idle");
    }

    // Eight seconds that rise to the face-off: a pulsing bass, a climbing line and a drum roll to a crash.
    private static AudioClip BuildUp()
    {
        const float beat = 0.5f;
        // The 32 steps of 0.25 s fill 8 s, and the last 0.6 s holds the final crash and chord,
        // which end exactly with the buffer.
        var music = new SoundSynthesiser(8.6f);
        for (var step = 0; step < 32; step++)
        {
            var at = step * beat / 2;
            // Runs from 0 to 31/32, so the bass grows in volume from 0.12 to about 0.26.
            var rise = step / 32f;
            music.Tone(at, beat / 2, SoundSynthesiser.Note(-29), 0.12f + 0.14f * rise, 0.005f, 0.12f, 0.8f);
            if (step % 2 == 0)
            {
                // Every half second the line goes up one semitone, from -5 at step 0 to 10 at step
                // 30.
                music.Tone(at, beat, SoundSynthesiser.Note(-5 + step / 2), 0.05f + 0.06f * rise, 0.01f, 0.25f, 0.3f);
            }

            if (step % 4 == 0)
            {
                music.Kick(at, 0.4f);
            }
        }

        // The gap shrinks as hit grows: hits fall at 0, 0.25, 0.48, 0.69 and so on. It is still
        // 0.09 near 2, so the loop ends; a much larger factor than 0.08 could stall it.
        for (var hit = 0f; hit < 2; hit += 0.25f - hit * 0.08f)
        {
            music.Noise(6 + hit, 0.09f, 0.1f + 0.1f * hit, 0.5f, decay: 0.04f, highPass: true);
        }

        music.Kick(8, 0.6f).Noise(8, 0.6f, 0.25f, 0.8f, decay: 0.25f, highPass: true);
        music.Chord(8, 0.6f, [-17, -12, -8, -5], 0.3f, 0.005f, 0.6f);
        return music.ToClip("build_up");
    }

    // A driving loop of 120 beats a minute for the match: E minor, C, G and D over drums.
    private static AudioClip MatchLoop()
    {
        const float beat = 0.5f;
        var chords = new[]
        {
            new[] { -17, -14, -10 },
            new[] { -21, -17, -14 },
            new[] { -14, -10, -7 },
            new[] { -19, -15, -12 },
        };
        var roots = new[] { -29, -33, -26, -31 };
        // Eight beats of 0.5 s for each of four chords give 16 s.
        var music = new SoundSynthesiser(chords.Length * 8 * beat);
        for (var c = 0; c < chords.Length; c++)
        {
            var bar = c * 8 * beat;
            for (var b = 0; b < 8; b++)
            {
                var at = bar + b * beat;
                // A kick lasts 0.3 s, less than a beat, so even the last one ends inside the
                // buffer. That matters because Kick, unlike Tone, drops what passes the end.
                music.Kick(at, 0.45f);
                music.Noise(at + beat / 2, 0.05f, 0.12f, 0.9f, decay: 0.02f, highPass: true);
                // Beats count from 0, so the odd ones are the second, fourth, sixth and eighth:
                // they get the duller noise and a short chord.
                if (b % 2 == 1)
                {
                    music.Noise(at, 0.14f, 0.22f, 0.45f, decay: 0.05f);
                    music.Chord(at, beat * 0.8f, chords[c], 0.26f, 0.005f, 0.8f);
                }

                music.Tone(at, beat / 2, SoundSynthesiser.Note(roots[c]), 0.2f, 0.005f, 0.15f, 0.7f);
                music.Tone(at + beat / 2, beat / 2, SoundSynthesiser.Note(roots[c] + 12), 0.12f, 0.005f, 0.12f, 0.7f);
            }
        }

        return music.ToClip("match_loop");
    }

    private static AudioClip Cheer()
    {
        var crowd = new SoundSynthesiser(2.2f).Noise(0, 2.1f, 0.55f, 0.12f, attack: 0.4f, decay: 1.4f, sweep: 0.08f);
        for (var voice = 0; voice < 10; voice++)
        {
            // Ten voices enter 0.05 s apart, from 180 to 513 Hz. The last ends at 2.05 s, inside
            // the 2.2 s buffer; a longer one would wrap and be heard at the start.
            crowd.Tone(0.05f * voice, 1.6f, 180 + 37 * voice, 0.025f, 0.3f, 0.9f, 0.8f, 0.01f, 0.15f);
        }

        return crowd.ToClip("cheer");
    }

    private static AudioClip Whistle()
    {
        var whistle = new SoundSynthesiser(0.9f);
        for (var trill = 0f; trill < 0.8f; trill += 0.04f)
        {
            // The product trill * 25 counts the 0.04 s slices, about 0, 1, 2 and so on. A
            // remainder by 2 below 1 picks 2900 Hz, any other 3020 Hz, which makes the warble.
            whistle.Tone(trill, 0.04f, 2900 + (trill * 25 % 2 < 1 ? 0 : 120), 0.25f, 0.004f);
        }

        return whistle.Noise(0, 0.8f, 0.05f, 0.9f, attack: 0.02f, highPass: true).ToClip("whistle");
    }
}
