namespace Pitmaw.Services.Settings;

/// <summary>The start-bigger revenge offer after a timer match.</summary>
public sealed class StartBiggerGameOver
{
    public bool StartBigger = true;
    public bool BadGameTrigger = true;
    public string BadGameMessage = "Your score was lower than {0}% of the players, start bigger to get <b>REVENGE</b>!";
    /// <summary>A final place of this number or worse (1-based) counts as poor.</summary>
    [RemoteRange(0, 100)] public int BadGamePositionTrigger = 3;
    [RemoteRange(0, 100)] public int BadGameMaxPercent = 50;
    [RemoteRange(0, 100)] public int BadGameMinPercent = 90;
    public bool FirstGameTrigger = true;
    public string FirstGameMessage = "Your score was lower than {0}% of the players, start bigger to get <b>REVENGE</b>!";
    [RemoteRange(0, 100)] public int FirstGamePositionTrigger = 5;
    [RemoteRange(0, 100)] public int FirstGameMaxPercent = 50;
    [RemoteRange(0, 100)] public int FirstGameMinPercent = 90;
    public bool DeathTrigger = true;
    public string DeathMessage = "You have been killed faster than {0}% of the players, start bigger to <b>REVENGE</b>!";
    [RemoteRange(0, 100)] public int DeathMaxPercent = 50;
    [RemoteRange(0, 100)] public int DeathMinPercent = 90;
    /// <summary>An interstitial "before_revenge" is shown before the offer.</summary>
    public bool AfterFS = true;
}
