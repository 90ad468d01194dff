/*
 * Names the states of the submarine and its power-ups, and the strings by which objects and
 * pickups are recognised.
 */
namespace PetHouse;

public enum PlayerState { Enabled = 0, Disabled = 1 }

/// <summary>
/// Sinking and Crashed mean the submarine is down: input no longer steers it and the pause button
/// does nothing.
/// </summary>
public enum PlayerStatus { Idle = 0, MovinUp = 1, MovingDown = 2, Sinking = 3, Crashed = 4 }

public enum PlayerVulnerability { Enabled = 0, Disabled = 1, Shielded = 2 }

public enum PowerupUsage { Enabled = 0, Disabled = 1 }

/// <summary>Tags and names the run's objects carry.</summary>
public static class MiniGame1Tags
{
    public const string Coin = "Coin";
    public const string Obstacle = "Obstacle";
    public const string Powerup = "Powerup";
    public const string Torpedo = "Torpedo";
    public const string Button = "Button";
    public const string ExtraSpeed = "ExtraSpeed";
    public const string Shield = "Shield";
    public const string SonicBlast = "SonicBlast";
    public const string Revive = "Revive";
}
