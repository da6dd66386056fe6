using System.Globalization;
using Playtime.Engine;
using Playtime.Progress;

// Saves the game's stores over and over until it is killed. Each round is one state number that every
// key of the preferences and the save file holds, and that the progress file counts as its stickers;
// "start N" says the first state this run writes, "saved N" that every store holds N on disk. The crash
// test kills this process at random moments and reads the files; left alone, it stops after a minute.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Playtime.SaveLoop FOLDER");
    return 2;
}

const int PreferenceKeys = 120;
const int SaveFileKeys = 40;
var stopAt = DateTime.UtcNow.AddMinutes(1);
var day = new DateOnly(2026, 12, 24);

var folder = args[0];
using var log = new DebugLog(null);
using var preferences = new PreferenceStore(Path.Combine(folder, EngineOptions.PreferencesFileName), log);
using var saveFile = new SaveFileStore(Path.Combine(folder, EngineOptions.SaveFileName), log);
var progress = new ProgressStore(Path.Combine(folder, ProgressStore.FileName), log);

var state = Math.Max(Math.Max(preferences.GetInt("state"), saveFile.GetInt("state")), progress.Stickers) + 1;
// A kill between two stores' saves leaves the progress file a round behind: it catches up in the next save.
while (progress.Stickers < state - 1)
    progress.AddSticker(day);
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

    progress.AddSticker(day);
    progress.Flush();

    Console.WriteLine($"saved {state}");
}
return 0;
