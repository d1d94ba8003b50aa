/*
 * Checks the arguments, compares effects.txt with the recipe table, then renders, masters, checks
 * and writes the effects in list order. It returns 2 for bad usage, 1 for a mismatch or a bad
 * length, and 0 on success.
 */
using Handful.Tools.SoundGen;
using Handful.Tools.SoundGen.Synthesis;

// Renders every effect named in effects.txt to a 16-bit mono WAV in the output folder.
// make.sh encodes them to OGG into the game's effect folder.
if (args.Length != 2 || args[0] != "--out")
{
    Console.Error.WriteLine("usage: soundgen --out DIR");
    return 2;
}

string outDir = args[1];
string listPath = Path.Combine(RepoRoot(), "tools", "soundgen", "effects.txt");
var names = File.ReadAllLines(listPath)
    .Select(l => l.Trim())
    .Where(l => l.Length > 0 && !l.StartsWith('#'))
    .ToList();

// Checked both ways before anything is written, which also makes the recipe lookup in the loop
// below certain to find its key.
var unlisted = EffectTable.Recipes.Keys.Except(names).ToList();
var missing = names.Except(EffectTable.Recipes.Keys).ToList();
if (unlisted.Count > 0 || missing.Count > 0)
{
    Console.Error.WriteLine($"soundgen: effects.txt and the recipes disagree; no recipe: [{string.Join(", ", missing)}], not listed: [{string.Join(", ", unlisted)}]");
    return 1;
}

Directory.CreateDirectory(outDir);
foreach (string name in names)
{
    var clip = EffectTable.Recipes[name]();
    Mastering.Finish(clip);
    // Stopping here leaves the WAV files of earlier names in place.
    if (clip.Duration < 0.1 || clip.Duration > 2)
    {
        Console.Error.WriteLine($"soundgen: {name} lasts {clip.Duration:0.00} s, outside 0.1 to 2 s");
        return 1;
    }

    WavFile.Write(Path.Combine(outDir, name + ".wav"), clip);
    Console.WriteLine($"{name}: {clip.Duration:0.00} s");
}

return 0;

static string RepoRoot()
{
    // The search climbs from the program's own folder, so the caller's working directory does not
    // matter.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Handful.sln")))
        {
            return dir.FullName;
        }
    }

    throw new DirectoryNotFoundException("soundgen must run from inside the repository (no Handful.sln above it)");
}
