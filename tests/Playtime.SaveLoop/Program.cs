using System.Globalization;
using Playtime.Engine;

// Saves the game's two stores over and over until it is killed. Each round is one state number that
// every key of both stores holds; "start N" says the first state this run writes, "saved N" that both
// stores hold N on disk. The crash test kills this process at random moments and reads the files;
// left alone, it stops after a minute.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Playtime.SaveLoop FOLDER");
    return 2;
}

const int PreferenceKeys = 120;
const int SaveFileKeys = 40;
var stopAt = DateTime.UtcNow.AddMinutes(1);

var folder = args[0];
using var log = new DebugLog(null);
using var preferences = new PreferenceStore(Path.Combine(folder, EngineOptions.PreferencesFileName), log);
using var saveFile = new SaveFileStore(Path.Combine(folder, EngineOptions.SaveFileName), log);

var state = Math.Max(preferences.GetInt("state"), saveFile.GetInt("state")) + 1;
Console.WriteLine($"start {state}");
for (; DateTime.UtcNow < stopAt; state++)
{
    preferences.SetInt("state", state);
    for (var key = 0; key < PreferenceKeys; key++)
        preferences.SetInt($"sticker{key}", state);
    preferences.SetFloat("volume", state);
    preferences.SetString("name", state.ToString(CultureInfo.InvariantCulture));
    preferences.Save();

    saveFile.SetInt("state", state);
    for (var key = 0; key < SaveFileKeys; key++)
        saveFile.SetInt($"level{key}", state);
    saveFile.Save();

    Console.WriteLine($"saved {state}");
}
return 0;
