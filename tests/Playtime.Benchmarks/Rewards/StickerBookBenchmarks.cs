using BenchmarkDotNet.Attributes;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Rewards;
using Playtime.Settings;

namespace Playtime.Benchmarks.Rewards;

/// <summary>
/// Opening the sticker book of a child who has placed 2,000 stickers, from the scene load to its
/// first frame and draw list (everything the window waits for before it can draw the page): with the
/// page's usual cap (the newest 500 shown) and with the cap raised so that all 2,000 are.
/// </summary>
[MemoryDiagnoser]
public class StickerBookBenchmarks
{
    private const int Placed = 2_000;

    [Params(500, 2_000)]
    public int MaxOnPage { get; set; }

    private string _data = null!;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("playtime-bench-stickers-").FullName;
        using (var writer = new HeadlessHost(new EngineOptions { DataDirectory = _data }))
        {
            var preferences = writer.Engine.Preferences;
            var random = new Random(7);
            for (var i = 1; i <= Placed; i++)
            {
                preferences.SetInt(StickerKeys.ListNumber(i), random.Next(1, 20));
                preferences.SetFloat(StickerKeys.X(i), random.Next(-60, 60) / 10f);
                preferences.SetFloat(StickerKeys.Y(i), random.Next(-10, 30) / 10f);
                preferences.SetFloat(StickerKeys.Z(i), 0f);
            }
            preferences.SetInt(StickerKeys.NumberOfStickers, Placed);
            preferences.Save();
        }

        _host = new HeadlessHost(new EngineOptions { AssetsRoot = RepositoryAssets.Root(), DataDirectory = _data, RandomSeed = 1 });
        _host.Engine.Messenger.Recorder = null;
        PlaytimeApp.Register(_host.Engine, new AppSettings { Stickers = new StickerSettings { MaxOnPage = MaxOnPage } });
        _host.LoadScene(SceneNames.LevelScene);
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public int OpenWith2000Stickers()
    {
        _host.LoadScene(SceneNames.StickerScene);
        _host.Frame();
        return _host.Engine.DrawList.Count;
    }

    [IterationCleanup]
    public void LeaveTheBook()
    {
        _host.LoadScene(SceneNames.LevelScene);
        _host.Frame();
    }
}
