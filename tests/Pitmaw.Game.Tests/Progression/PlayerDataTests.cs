/*
 * Checks how the player's profile is loaded, changed and saved, and what it makes of missing, old
 * or damaged data. Most tests write raw values into Stores.Settings, Stores.Files or the files on
 * disk, then load the profile and read it back, or change the profile and look at the stored form.
 * The order matters: stored values must be in place before TestServices.Profile() loads them, and
 * best scores by mode need the mode catalogue to be there first. _run owns the data folder, and
 * its NextRun starts a new launch over the same folder.
 */
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Progression;
using Pitmaw.Services;
using Pitmaw.World;

namespace Pitmaw.Game.Tests.Progression;

public sealed class PlayerDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own run,
    /// which Dispose ends.
    /// </summary>
    private readonly DataFolderRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The catalogue is added before the profile loads, because the load uses it to know which
    /// modes keep a best score.
    /// </summary>
    private PlayerData LoadWithCatalogue()
    {
        _run.AddModeCatalogue();
        return TestServices.Profile();
    }

    [Fact]
    public void NewPlayerLoadsTheDefaultsAndGetsALastConnectionTime()
    {
        // Capturing starts before the load, since the line looked for is written while loading.
        using var log = Log.Capture();
        var profile = LoadWithCatalogue();

        Assert.True(log.Contains("no saved profile yet"));
        Assert.Equal("Player", profile.Pseudo);
        Assert.Equal(0, profile.Skin);
        Assert.Equal(0, profile.Xp);
        Assert.True(profile.Sound);
        Assert.True(profile.Vibrations);
        Assert.False(profile.LowGraphicSettings);
        Assert.Equal("Timer", profile.LastMode);
        Assert.Equal("City", profile.LastMap);
        Assert.Equal(0, profile.TotalMass);
        // Keys are the map's name followed by the mode's. Battle royale keeps no best score and so
        // has no entry.
        Assert.Equal(new Dictionary<string, float> { ["CityTimer"] = 0, ["CitySpeedRun"] = 0 }, profile.BestScores);
        Assert.True(Stores.Settings.HasKey(PlayerData.PLAYER_PREFS_LAST_CONNECTION));
        Assert.InRange((DateTime.UtcNow - profile.GetLastTime()).TotalSeconds, 0, 5);
    }

    [Fact]
    public void TheProfileIsOneKeptObjectLoadedOnce()
    {
        var profile = TestServices.Profile();
        // The change is not saved, so reading 40 through Instance below shows that the object is
        // kept and not loaded again.
        profile.Xp = 40;

        Assert.Same(profile, PlayerData.Instance);
        Assert.Equal(PlayerData.OBJECT_NAME, profile.SceneObject.Name);
        Assert.True(profile.SceneObject.KeepAcrossScenes);
        Assert.Equal(40, PlayerData.Instance.Xp);
        Assert.Same(profile, GameServices.Get<IMatchProfile>());
        Assert.Same(profile, GameServices.Get<IMapProfile>());
    }

    [Fact]
    public void AnOldTimerBestSeedsEveryModeWithABestScoreOnce()
    {
        // The old form held a single timer best. With no scores by map stored yet, it becomes the
        // starting value of each mode that keeps one.
        Stores.Settings.SetInt(PlayerData.PLAYER_PREFS_BEST_SCORE_TIMER, 500);
        var profile = LoadWithCatalogue();

        Assert.Equal(500, profile.GetBestScore("Timer"));
        Assert.Equal(500, profile.GetBestScore("SpeedRun"));
        Assert.Equal(0, profile.GetBestScore("BattleRoyale"));

        profile.SaveData();
        Assert.Equal("CityTimer_500;CitySpeedRun_500;", Stores.Settings.GetString(PlayerData.PLAYER_PREFS_BEST_SCORE_MAPS));

        // Once the scores by map have been saved they win: changing the old value to 9 and loading
        // again must leave 500.
        Stores.Settings.SetInt(PlayerData.PLAYER_PREFS_BEST_SCORE_TIMER, 9);
        profile.LoadData();
        Assert.Equal(500, profile.GetBestScore("Timer"));
    }

    [Fact]
    public void WithoutTheModeCatalogueTheOldBestIsNotLostBySaving()
    {
        Stores.Settings.SetInt(PlayerData.PLAYER_PREFS_BEST_SCORE_TIMER, 500);
        using (var log = Log.Capture())
        {
            TestServices.Profile().SaveData();
            Assert.True(log.Contains(LogLevel.Warning, "no game-mode catalogue"));
        }
        // Had an empty list been saved here, the next launch would take it for the player's scores
        // and never bring over the old 500.
        Assert.False(Stores.Settings.HasKey(PlayerData.PLAYER_PREFS_BEST_SCORE_MAPS));

        _run.NextRun();
        Assert.Equal(500, LoadWithCatalogue().GetBestScore("Timer"));
    }

    /// <summary>
    /// The separator after the last piece is optional. In the third row "junk" has no underscore
    /// and is passed over, as is the empty piece, without losing the scores around them.
    /// </summary>
    [Theory]
    [InlineData("CityTimer_1500;", 1500f, 0f)]
    [InlineData("CityTimer_1500", 1500f, 0f)]
    [InlineData("junk;CityTimer_1500;;CitySpeedRun_87.5;", 1500f, 87.5f)]
    [InlineData("", 0f, 0f)]
    public void StoredBestScoresAreReadAndPiecesWithoutSeparatorSkipped(string stored, float timer, float speedRun)
    {
        Stores.Settings.SetString(PlayerData.PLAYER_PREFS_BEST_SCORE_MAPS, stored);
        var profile = LoadWithCatalogue();

        Assert.Equal(timer, profile.GetBestScore("Timer"));
        Assert.Equal(speedRun, profile.GetBestScore("SpeedRun"));
    }

    /// <summary>
    /// Skins 0 to 12 need no entry in the unlocked list, so 7 and 12 are kept with an empty list
    /// while 13 and 25 are not. A negative index is never a skin and also gives 0.
    /// </summary>
    [Theory]
    [InlineData(25, "", 0)]
    [InlineData(25, "13;25", 25)]
    [InlineData(7, "", 7)]
    [InlineData(12, "", 12)]
    [InlineData(13, "", 0)]
    [InlineData(-1, "", 0)]
    [InlineData(int.MinValue, "", 0)]
    public void ASelectedSkinThatIsNotUnlockedFallsBackToSkinZero(int stored, string unlocked, int expected)
    {
        Stores.Settings.SetInt(PlayerData.PLAYER_PREFS_SKIN, stored);
        Stores.Settings.SetString(PlayerData.PLAYER_PREFS_UNLOCKED_SKINS, unlocked);

        Assert.Equal(expected, TestServices.Profile().Skin);
    }

    [Fact]
    public void UnlockingASkinUpToTwelveStoresNothingButStillSaves()
    {
        var profile = TestServices.Profile();
        profile.Xp = 33;

        profile.SetSkinUnlocked(5);

        // SetSkinUnlocked saves the whole profile even when the list does not change, which is how
        // the experience set above reaches the store without a call to SaveData.
        Assert.False(Stores.Settings.HasUnsavedChanges);
        Assert.Equal("", Stores.Settings.GetString(PlayerData.PLAYER_PREFS_UNLOCKED_SKINS, "missing"));
        Assert.Equal(33, Stores.Settings.GetInt(PlayerData.PLAYER_PREFS_XP));
    }

    [Fact]
    public void SkinsAboveTwelveUnlockAndLockThroughTheList()
    {
        var profile = TestServices.Profile();

        profile.SetSkinUnlocked(20);
        profile.SetSkinUnlocked(20);
        profile.SetSkinUnlocked(15);
        Assert.True(profile.IsSkinUnlocked(20));
        // Each unlock appends a separator and the index, hence the leading one. Unlocking 20 a
        // second time adds no second entry.
        Assert.Equal(";20;15", Stores.Settings.GetString(PlayerData.PLAYER_PREFS_UNLOCKED_SKINS));

        profile.SetLocked(20);
        Assert.False(profile.IsSkinUnlocked(20));
        // Locking takes out the index together with its separator, leaving the rest in the same
        // form.
        Assert.Equal(";15", Stores.Settings.GetString(PlayerData.PLAYER_PREFS_UNLOCKED_SKINS));
    }

    [Fact]
    public void SkinUsesAreCountedAndWrittenAtOnce()
    {
        var profile = TestServices.Profile();
        Assert.False(profile.HasUsedSkin(17));

        profile.RegisterSkinUse(17);
        profile.RegisterSkinUse(17);

        Assert.True(profile.HasUsedSkin(17));
        // The count is stored under "h" followed by the skin's index, one key for each skin.
        Assert.Equal(2, Stores.Settings.GetInt("h17"));
        Assert.False(Stores.Settings.HasUnsavedChanges);
    }

    /// <summary>
    /// Negative values and NaN become 0, and positive infinity becomes the largest finite double,
    /// so the stored total is always a finite number that later sums can use.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1234.5, 1234.5)]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, double.MaxValue)]
    public void TotalMassIsNeverNegative(double written, double expected)
    {
        var profile = TestServices.Profile();

        profile.TotalMass = written;

        Assert.Equal(expected, profile.TotalMass);
        // The default of −1 can never be a valid total, so a value that was not written shows up
        // as a failure.
        Assert.Equal(expected, Stores.Files.Get(PlayerData.PLAYER_PREFS_MASS_COLLECTED, -1d));
    }

    [Fact]
    public void ANegativeStoredMassReadsAsZero()
    {
        // Written straight to the store, past the setter that would have turned it into 0, so this
        // tests the reading side.
        Stores.Files.Set(PlayerData.PLAYER_PREFS_MASS_COLLECTED, -50d);

        Assert.Equal(0, TestServices.Profile().TotalMass);
    }

    [Fact]
    public void ManyUnreadableBestScoresAreOneLogLine_AndTheReadableOnesStay()
    {
        // The 120,000 pieces have a separator but no readable number after it. The one good score
        // comes last, so it is found only if reading goes on past all of them.
        var stored = string.Concat(Enumerable.Range(0, 120_000).Select(i => $"Map{i}_x{i};")) + "CityTimer_1500;";
        Stores.Settings.SetString(PlayerData.PLAYER_PREFS_BEST_SCORE_MAPS, stored);
        using var log = Log.Capture();

        var profile = LoadWithCatalogue();

        Assert.Equal(1500f, profile.GetBestScore("Timer"));
        // One line gives the count and the first bad piece; a line for each piece would flood the
        // log.
        var said = Assert.Single(log.Lines, l => l.Message.Contains("best score"));
        Assert.Contains("120000 unreadable best scores skipped (the first: 'Map0_x0')", said.Message);
    }

    [Theory]
    [InlineData("-5", 0)]
    [InlineData("1e400", int.MaxValue)]
    public void StoredExperienceOutsideItsDomainReadsAsTheNearestBoundLoggedOnce(string stored, int expected)
    {
        // The file is written by hand because SetInt cannot hold 1e400. Key "c" is the experience
        // and "b" the skin.
        File.WriteAllText(_run.PathOf("settings.json"), $$"""{ "Ints": { "c": {{stored}}, "b": 3 } }""");
        // Opens the data folder again, so that the stores read the file just written.
        Runtime.RequireCurrent().Registry.UseDataFolder(_run.Folder);
        using var log = Log.Capture();

        var profile = TestServices.Profile();

        // The skin stays 3: one value out of range must not cost the player the rest of the file.
        Assert.Equal((expected, 3), (profile.Xp, profile.Skin));
        Assert.Equal(1, log.Lines.Count(l => l.Message.Contains("experience") || l.Message.Contains("beyond the int range")));
    }

    /// <summary>
    /// The first two rows are texts where a number belongs; the other two are numbers too large for
    /// a double to hold as finite.
    /// </summary>
    [Theory]
    [InlineData("\"Infinity\"")]
    [InlineData("\"NaN\"")]
    [InlineData("1e400")]
    [InlineData("-1e400")]
    public void AStoredMassThatIsNoNumberReadsAsZeroLogged(string stored)
    {
        var files = Path.Combine(_run.Folder, "files");
        Directory.CreateDirectory(files);
        var key = PlayerData.PLAYER_PREFS_MASS_COLLECTED;
        // The file is named and laid out as the store itself would do it, so that only the value
        // is wrong.
        File.WriteAllText(Path.Combine(files, StoreKeys.FileNameFor(key)), $$"""{"key":"{{key}}","value":{{stored}}}""");
        Runtime.RequireCurrent().Registry.UseDataFolder(_run.Folder);
        using var log = Log.Capture();

        Assert.Equal(0, TestServices.Profile().TotalMass);
        Assert.True(log.Contains(LogLevel.Warning, "collected mass"));
    }

    [Fact]
    public void OnlyTheTwelveListedAnimalsAreCounted()
    {
        var profile = TestServices.Profile();

        profile.AddCapturedAnimal("Cat");
        profile.AddCapturedAnimal("Cat");
        profile.AddCapturedAnimal("Wolf");
        profile.AddCapturedAnimal("Dog");

        Assert.True(profile.HasCapturedAnimal("Cat"));
        Assert.False(profile.HasCapturedAnimal("Bear"));
        Assert.Equal(2, Stores.Settings.GetInt("Ach_Cat"));
        // Counts animals, not captures: three different names were added and one of them twice,
        // but the repeat adds no animal and a name outside the list is ignored.
        Assert.Equal(2, profile.GetCapturedAnimalsCount());
    }

    [Fact]
    public void AnUnreadableLastConnectionIsReplacedByNow()
    {
        Stores.Settings.SetString(PlayerData.PLAYER_PREFS_LAST_CONNECTION, "not a date");
        var profile = TestServices.Profile();

        // Capturing starts after the load, so the message found below comes from GetLastTime
        // itself.
        using var log = Log.Capture();
        var read = profile.GetLastTime();

        Assert.InRange((DateTime.UtcNow - read).TotalSeconds, 0, 5);
        Assert.True(log.Contains("last connection time 'not a date' is unreadable"));
        // The bad text was overwritten with a readable date, so the next call does not meet it
        // again.
        Assert.True(ProfileText.TryParseDate(Stores.Settings.GetString(PlayerData.PLAYER_PREFS_LAST_CONNECTION), out _));
    }

    [Fact]
    public void AProfileRoundTripsThroughANewRun()
    {
        var profile = LoadWithCatalogue();
        profile.Pseudo = "Ana";
        // The skin may be chosen before it is unlocked. The check is made on loading, and by then
        // the saved list holds 20.
        profile.Skin = 20;
        profile.SetSkinUnlocked(20);
        profile.Xp = 321;
        profile.BestScoreSpeedRun = 12.25f;
        profile.LastMode = "SpeedRun";
        profile.LastMap = "Mars";
        profile.Sound = false;
        profile.Vibrations = false;
        profile.LowGraphicSettings = true;
        profile.SetBestScore("Timer", 1234.5f);
        profile.TotalMass = 777;
        profile.SaveData();

        _run.NextRun();
        var loaded = LoadWithCatalogue();

        Assert.Equal("Ana", loaded.Pseudo);
        Assert.Equal(20, loaded.Skin);
        Assert.Equal(321, loaded.Xp);
        Assert.Equal(12.25f, loaded.BestScoreSpeedRun);
        Assert.Equal("SpeedRun", loaded.LastMode);
        Assert.Equal("Mars", loaded.LastMap);
        Assert.False(loaded.Sound);
        Assert.False(loaded.Vibrations);
        Assert.True(loaded.LowGraphicSettings);
        Assert.Equal(1234.5f, loaded.GetBestScore("Timer"));
        // BestScoreSpeedRun and the best score of the mode "SpeedRun" are separate values: 12.25
        // is kept in the first while the second is still 0.
        Assert.Equal(0f, loaded.GetBestScore("SpeedRun"));
        Assert.Equal(777, loaded.TotalMass);
    }

    /// <summary>
    /// These keys and forms are what existing profiles hold, so changing one would leave players'
    /// stored values unread. The type of the expected value picks the getter in the test below; the
    /// on and off settings are stored as 0 or 1.
    /// </summary>
    public static TheoryData<string, object> StoredForms => new()
    {
        { "a", "Ana" },
        { "b", 20 },
        { "c", 321 },
        { "d", 12.25f },
        { "f", 0 },
        { "e", "SpeedRun" },
        { "i", 0 },
        { "s", 1 },
        { "k", 1 },
        { "g", ";20" },
        { "l", "" },
        { "m", "Mars" },
        { "d2", "CityTimer_1234.5;CitySpeedRun_0;" },
    };

    [Theory]
    [MemberData(nameof(StoredForms))]
    public void EveryKeyIsSavedInItsStoredForm(string key, object expected)
    {
        var profile = LoadWithCatalogue();
        profile.Pseudo = "Ana";
        profile.SetSkinUnlocked(20);
        profile.Skin = 20;
        profile.Xp = 321;
        profile.BestScoreSpeedRun = 12.25f;
        profile.LastMode = "SpeedRun";
        profile.LastMap = "Mars";
        profile.Vibrations = false;
        profile.LowGraphicSettings = true;
        // The score is expected under "CityTimer" although LastMap is "Mars", so best scores are
        // not filed by the last map played.
        profile.SetBestScore("Timer", 1234.5f);

        profile.SaveData();

        // The defaults differ from all expected values, so a key that was never saved fails the
        // test and cannot pass by chance.
        object actual = expected switch
        {
            int => Stores.Settings.GetInt(key, -99),
            float => Stores.Settings.GetFloat(key, -99),
            _ => Stores.Settings.GetString(key, "missing"),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void SavedTextFormsDoNotDependOnTheMachineCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes 87.5 as "87,5", so a save that followed the machine's culture would show
        // up in the text.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var profile = LoadWithCatalogue();
            profile.SetBestScore("SpeedRun", 87.5f);
            profile.SetLastTimeAsNow();
            profile.SaveData();

            Assert.Contains("CitySpeedRun_87.5;", Stores.Settings.GetString(PlayerData.PLAYER_PREFS_BEST_SCORE_MAPS));
            var stored = Stores.Settings.GetString(PlayerData.PLAYER_PREFS_LAST_CONNECTION);
            Assert.True(DateTime.TryParseExact(stored, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _));
        }
        finally
        {
            // The culture is put back even when a check fails, so that it cannot affect whatever
            // runs next.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ValuesWrittenInTheMachineCultureByAnOlderBuildAreStillRead()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // Whole seconds only, as the culture's default text has no fractions and the time read
            // back must be equal.
            var when = new DateTime(2024, 3, 9, 17, 45, 10, DateTimeKind.Utc);
            Stores.Settings.SetString(PlayerData.PLAYER_PREFS_BEST_SCORE_MAPS, "CitySpeedRun_87,5;");
            Stores.Settings.SetString(PlayerData.PLAYER_PREFS_LAST_CONNECTION, when.ToString(CultureInfo.CurrentCulture));
            var profile = LoadWithCatalogue();

            // The comma must be read as a decimal point; taken as a thousands separator, "87,5"
            // would give 875.
            Assert.Equal(87.5f, profile.GetBestScore("SpeedRun"));
            Assert.Equal(when, profile.GetLastTime());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(true, 99)]
    [InlineData(false, 0)]
    public void ACorruptSettingsFileIsKeptAsideAndTheCopyOfTheLastSaveLoadedElseTheDefaults(bool copyKept, int xpAfter)
    {
        TestServices.Profile().Xp = 99;
        PlayerData.Instance.SaveData();
        // The first run is closed before its file is damaged, so that nothing it may write while
        // closing can cover the broken text.
        _run.Host.Dispose();
        File.WriteAllText(_run.PathOf("settings.json"), "{ this is not json");
        // Without the copy of the last save there is nothing to fall back on, and the experience
        // starts again at 0.
        if (!copyKept) File.Delete(_run.PathOf("settings.json.bak"));

        using var log = Log.Capture();
        _run.NextRun();
        var profile = LoadWithCatalogue();

        Assert.Equal(xpAfter, profile.Xp);
        Assert.Equal("Player", profile.Pseudo);
        Assert.True(log.Contains(LogLevel.Error, "settings.json"));
        // The damaged file is set aside under another name and not overwritten, so its contents
        // can still be looked at.
        Assert.Single(Directory.GetFiles(_run.Folder, "settings.json.corrupt*"));
    }
}
