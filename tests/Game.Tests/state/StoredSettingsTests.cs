/*
 * Follows settings through saving, restarting and damage to the stored entries. Tests that need a
 * real restart call Start more than once on the same temporary folder. The others stay in one host
 * and imitate the restart with Rebuild followed by LoadDevicePrefs. The class holds a cipher of
 * its own, with which it plants entries the settings code can decipher and checks the stored
 * format. Dispose removes the folder after each test.
 */
using System.Globalization;
using System.Text.Json;
using QV.DataBinding;

namespace Velmora.Game.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    /// <summary>
    /// A stored key is the property's path with dots for slashes behind a common prefix.
    /// </summary>
    const string MusicKey = "tavoPersistentState.settings.audio.musicVolume";
    const string RollKey = "tavoPersistentState.settings.autopilot.roll";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-");
    readonly DevicePrefCipher cipher = new();

    static QVState.Settings Settings => QVState.global.settings;

    public void Dispose()
    {
        cipher.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>Starts as on a machine that writes its decimals with a comma.</summary>
    HeadlessHost Start()
    {
        // Set before the host starts, so that any number written or read with the current culture
        // would turn 2.5 into 2,5 and fail the tests.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var host = new HeadlessHost(new() { DataFolder = folder.FullName });
        new SceneObject("Start").Add<Initialization>();
        return host;
    }

    [Fact]
    public void AFirstStartWarnsOfEveryValueAndStoresThemAll()
    {
        // A setting added to the stored ones changes this count and the one in the file alike.
        using (var host = Start())
            Assert.Equal(125, host.Logged.Count(entry => entry.Message.Contains("No stored value found")));

        // Read only after the host has been disposed, without any explicit save in this test.
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.FullName, "settings.json")));
        Assert.Equal(125, stored.RootElement.GetPropertyCount());
    }

    [Fact]
    public void ValuesSurviveARestartUnderACommaLocale()
    {
        var departure = new DateTime(1981, 4, 14, 18, 20, 57);
        using (Start())
        {
            Settings.newFlight.startTime.value = departure;
            Settings.view.ppovPitch.value = -2.5f;
            QVState.SaveDevicePrefs();
        }

        using var second = Start();
        var orbit = Settings.newFlight.approach.orbit;
        var view = Settings.view;
        // Only the pitch was written above. The others show that default values, among them NaN,
        // come through storing as well, and Assert.Equal treats NaN as equal to NaN.
        float[] read =
            [Settings.qualitySettings.dpiScaleFactor, orbit.inclination, orbit.longitude, view.ppovFov, view.ppovPitch];
        Assert.Equal([0.75f, 51.7f, -130, float.NaN, -2.5f], read);
        Assert.Equal(departure, Settings.newFlight.startTime.value);
    }

    /// <summary>
    /// The range is 0.5 to 1 with both ends included. A value outside it becomes the default 0.75
    /// and is not moved to the nearer end.
    /// </summary>
    [Theory]
    [InlineData("0.4", 0.75f)]
    [InlineData("1.2", 0.75f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("1", 1f)]
    public void AStoredRenderScaleBeyondItsRangeGoesBackToTheDefault(string stored, float expected)
    {
        const string key = "tavoPersistentState.settings.qualitySettings.dpiScaleFactor";
        using (var first = Start())
        {
            // Saving comes first, because a later save would overwrite the planted entry.
            QVState.SaveDevicePrefs();
            SettingsStore.Set(key, cipher.EncryptString(stored, key));
            first.Step();
        }

        using var second = Start();
        Assert.Equal(expected, Settings.qualitySettings.dpiScaleFactor.value);
    }

    /// <summary>
    /// The first two texts fail while being deciphered. The other two decipher well but are no
    /// exact member name, and a number is not accepted either.
    /// </summary>
    [Theory]
    [InlineData("not Base64!", false, "Error reading secure devicepref")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", false, "Error reading secure devicepref")]
    [InlineData("7", true, "Error parsing 7 as EManualAuto")]
    [InlineData("auto", true, "Error parsing auto as EManualAuto")]
    public void ADamagedEntryLosesOnlyItself(string text, bool enciphered, string complaint)
    {
        using var host = new HeadlessHost();
        Settings.audio.musicVolume.value = 12;
        QVState.SaveDevicePrefs();
        SettingsStore.Set(RollKey, enciphered ? cipher.EncryptString(text, RollKey) : text);
        // Puts the tree back to its defaults before loading, so the 12 seen below must come from
        // the store.
        QVState.Rebuild();
        QVState.LoadDevicePrefs();

        Assert.Equal(
            (12, QVState.Autopilot.EManualAuto.MANUAL), (Settings.audio.musicVolume.value, Settings.autopilot.roll.value));
        Assert.Contains(complaint, host.Errors.First().Message);
    }

    [Fact]
    public void AValueThatCannotBeEncipheredLeavesTheStoredOneAlone()
    {
        using var host = new HeadlessHost();
        QVState.SaveDevicePrefs();
        (string? stored, Configuration withSalts) = (SettingsStore.Get(MusicKey), Configuration.Current);
        // Makes enciphering fail. The configuration is static, so it is put back even if the save
        // throws.
        Configuration.Current = null!;
        try
        {
            QVState.SaveDevicePrefs();
        }
        finally
        {
            Configuration.Current = withSalts;
        }

        // The failed save is logged, not thrown, and the earlier entry stays readable.
        Assert.Equal(stored, SettingsStore.Get(MusicKey));
        Assert.Contains("Error writing secure devicepref", host.Errors.First().Message);
    }

    /// <summary>If this fails, every player's statistics would be lost with the next version.</summary>
    [Fact]
    public void TheStoredFormatNeverChanges()
    {
        // The key depends on the entry's name, so renaming a property's path makes its stored
        // value unreadable.
        Assert.Equal("d281178109ba044b2eb2072804661847", Convert.ToHexStringLower(cipher.GetKey(MusicKey)));
        Assert.Equal("37.5", cipher.DecryptToString("TGjx1i1u+IIb5Z33MDzEZTDaqzoSbN62yMX1F1MkVWI=", MusicKey));
        // The same text enciphers differently each time, so stored entries can be compared only
        // after deciphering.
        Assert.NotEqual(cipher.EncryptString("37.5", MusicKey), cipher.EncryptString("37.5", MusicKey));
    }
}
