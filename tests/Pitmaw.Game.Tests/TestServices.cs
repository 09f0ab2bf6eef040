using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Progression;
using Pitmaw.Services.Accessibility;
using Pitmaw.Services.Controls;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests;

/// <summary>
/// What the run's start makes, for tests that build only a part of the game: each service made once, on the object
/// the start puts it on, at the moment the test says (a profile loads what the stores hold then).
/// </summary>
internal static class TestServices
{
    public static PlayerData Profile() => PlayerData.AddOnce(PlayerData.OBJECT_NAME);

    /// <summary>The tunable records with their compiled-in defaults.</summary>
    public static ABTestLoader Settings() => ABTestLoader.AddOnce("Settings");

    public static MardrelHost Publisher() => MardrelHost.AddOnce(MardrelHost.OBJECT_NAME);

    /// <summary>The player's keys, read from the profile's settings and handed to the input.</summary>
    public static ControlBindings Keys() => ControlBindings.AddOnce(Runtime.RequireCurrent());

    /// <summary>The player's look options, read from the profile's settings and applied.</summary>
    public static LookOptions Look() => LookOptions.AddOnce(Runtime.RequireCurrent());

    /// <summary>The rank manager, over the profile it reads its first rank from.</summary>
    public static RankManager Ranks()
    {
        Profile();
        return RankManager.AddOnce(RankManager.OBJECT_NAME);
    }
}
