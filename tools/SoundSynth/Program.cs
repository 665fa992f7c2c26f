/*
 * Two tables drive the work: music maps a clip name to a root, tempo and seed, and effects maps
 * one to a recipe that plays into a Voice. Each clip is mixed into a fresh sample buffer, scaled
 * to a fixed peak and handed to WavWriter. Music goes to the bgm folder and effects to se, and the
 * table keys become the file names.
 */
using SoundSynth;

// Writes the placeholder music and sound effects the game plays by name: short, quiet and distinct, so
// every clip name plays something until real recordings replace them. Deterministic: running it again
// writes the same files.
//
// Usage: dotnet run --project tools/SoundSynth -- <content/bundles folder>

var bundles = args.Length > 0 ? args[0] : Path.Combine("content", "bundles");
const int rate = 16000;

// Twelve semitones double the frequency: Note(12) is 880 Hz and Note(-12) is 220 Hz.
static double Note(int semitonesFromA4) => 440.0 * Math.Pow(2, semitonesFromA4 / 12.0);

// Root counts semitones from A4 and Tempo is in beats per minute.
var music = new Dictionary<string, (int Root, double Tempo, int Seed)>
{
    ["title02"] = (-9, 84, 1),
    ["playing_01"] = (-5, 96, 2),
    ["playing_02"] = (-7, 90, 3),
    ["playing_03"] = (-2, 100, 4),
    ["mainbgm"] = (-4, 92, 5),
    ["opening"] = (-12, 76, 6),
    ["ending"] = (-9, 70, 7),
};

// Times are in seconds. In stageclear each note starts 0.13 later and is 0.13 shorter than the one
// before, so all four end together at 0.9.
var effects = new Dictionary<string, Action<Voice>>
{
    ["decision28"] = v => { v.Tone(0, 0.12, Note(7), 0.8f, 10); v.Tone(0.08, 0.25, Note(14), 0.8f, 8); },
    ["serif_tap"] = v => v.Tone(0, 0.08, Note(19), 0.6f, 30),
    ["keyboard1"] = v => v.Noise(0, 0.06, 0.9f, 60, 0.6, 11),
    ["stageclear"] = v => { var s = new[] { 3, 7, 10, 15 }; for (var i = 0; i < s.Length; i++) v.Tone(i * 0.13, 0.9 - i * 0.13, Note(s[i]), 0.7f, 3); },
    ["unlock_02"] = v => { v.Noise(0, 0.05, 0.8f, 50, 0.5, 12); v.Tone(0.06, 0.3, Note(12), 0.6f, 9); },
    ["btn"] = v => v.Tone(0, 0.07, Note(12), 0.7f, 35),
    ["husuma"] = v => v.Noise(0, 0.45, 0.7f, 5, 0.05, 13),
    ["hako_open"] = v => { v.Noise(0, 0.08, 0.9f, 40, 0.2, 14); v.Glide(0.05, 0.3, 220, 330, 0.4f); },
    ["hako_open2"] = v => { v.Noise(0, 0.05, 0.9f, 70, 0.15, 15); v.Tone(0, 0.1, Note(-17), 0.5f, 30); },
    ["pura_btn"] = v => v.Tone(0, 0.06, Note(24), 0.5f, 45),
    ["stage10_err"] = v => { v.Tone(0, 0.15, Note(-14), 0.7f, 6); v.Tone(0.16, 0.2, Note(-15), 0.7f, 6); },
    ["ending_se"] = v => { v.Tone(0, 1.2, Note(0), 0.5f, 2); v.Tone(0, 1.2, Note(4), 0.4f, 2); v.Tone(0, 1.2, Note(7), 0.4f, 2); },
};

var bgmDir = Directory.CreateDirectory(Path.Combine(bundles, "bgm")).FullName;
var seDir = Directory.CreateDirectory(Path.Combine(bundles, "se")).FullName;

foreach (var (name, (root, tempo, seed)) in music)
{
    // Two bars of a pentatonic tune over a root and fifth, made to loop without a click.
    var beat = 60.0 / tempo;
    // At tempo 84 a beat is 0.714 s, so eight beats make 5.714 s or 91428 samples.
    var length = beat * 8;
    var voice = new Voice(new float[(int)(length * rate)], rate);
    var scale = new[] { 0, 2, 4, 7, 9, 12 };
    // The draws below share this generator, so adding or reordering one changes the rest of the
    // tune.
    var random = new Random(seed);
    for (var b = 0; b < 8; b++)
    {
        // The bass sits an octave below the root: two beats on it, two a fifth higher, then the
        // same again.
        voice.Tone(b * beat, beat, Note(root - 12 + (b % 4 < 2 ? 0 : 7)), 0.35f, 2.5);
        for (var half = 0; half < 2; half++)
            if (random.NextDouble() < 0.8)
                voice.Tone((b + half * 0.5) * beat, beat * 0.5, Note(root + scale[random.Next(scale.Length)]), 0.3f, 5);
    }
    voice.Normalise(0.5f);
    WavWriter.Write(Path.Combine(bgmDir, name + ".wav"), voice.Buffer, rate);
}

foreach (var (name, make) in effects)
{
    // Voice drops samples past the buffer's end, so an effect longer than 1.3 s would be cut.
    var voice = new Voice(new float[(int)(1.3 * rate)], rate);
    make(voice);
    // For a silent buffer FindLastIndex gives -1, making end 0; the next line then still keeps 320
    // samples, or 20 ms.
    var end = Array.FindLastIndex(voice.Buffer, s => MathF.Abs(s) > 1e-4f) + 1;
    var trimmed = voice.Buffer[..Math.Max(end, rate / 50)];
    // Voice wraps the array without copying it, so this scales trimmed itself, which is what gets
    // written.
    new Voice(trimmed, rate).Normalise(0.7f);
    WavWriter.Write(Path.Combine(seDir, name + ".wav"), trimmed, rate);
}

Console.WriteLine($"Wrote {music.Count} music and {effects.Count} effect clips under {Path.GetFullPath(bundles)}.");
