using DashDerby.Engine.Hosting;
using DashDerby.Engine.Tests.Device;
using Xunit;

namespace DashDerby.Engine.Tests.Regression;

public class StoreRegressionTests
{
    // JSON has no NaN or infinities: the writer threw out of the frame and left a half-written
    // temporary file. Later the store wrote them as words and read them back, and a NaN steering
    // sensitivity then threw inside the physics step on every start: they are refused now.
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void SetFloat_NonFiniteValue_IsRefusedAndTheRestSaved(float value)
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        var host = GameHost.Start(new HostOptions { StorePath = path });
        KeyValueStore.SetFloat("odd", 2f);
        KeyValueStore.SetFloat("odd", value);
        KeyValueStore.SetFloat("plain", 0.25f);
        host.RunFrame();

        GameHost.Start(new HostOptions { StorePath = path });

        Assert.Equal(2f, KeyValueStore.GetFloat("odd"));
        Assert.Equal(0.25f, KeyValueStore.GetFloat("plain"));
        Assert.Equal(new[] { "store.json" }, Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Open_FloatNamedByAnUnknownWord_IsCorrupt()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        File.WriteAllText(path, "{\"floats\": {\"volume\": \"loud\"}}");
        var warnings = new List<string>();
        void Listen(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }
        Log.Message += Listen;
        try
        {
            GameHost.Start(new HostOptions { StorePath = path });
        }
        finally
        {
            Log.Message -= Listen;
        }

        Assert.False(KeyValueStore.HasKey("volume"));
        Assert.Single(warnings);
    }

    // A save that kept failing logged an error on every frame, and a failed rename left store.json.tmp behind.
    [Fact]
    public void Save_TargetIsAFolder_OneErrorNoTemporaryValuesKept()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        Directory.CreateDirectory(path);
        var errors = new List<string>();
        void Listen(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }
        Log.Message += Listen;
        try
        {
            var host = GameHost.Start(new HostOptions { StorePath = path });
            KeyValueStore.SetInt("coins", 5);
            host.RunFrames(10);
            KeyValueStore.SetInt("coins", 6);
            host.RunFrames(10);
        }
        finally
        {
            Log.Message -= Listen;
        }

        var error = Assert.Single(errors);
        Assert.StartsWith($"Store file {path} could not be written", error);
        Assert.Empty(Directory.GetFiles(dir.Path));
        Assert.Equal(6, KeyValueStore.GetInt("coins"));
    }
}
