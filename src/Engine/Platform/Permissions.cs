namespace PetHouse.Engine;

/// <summary>
/// Runtime permissions: an is-granted test and a request answered later through one of two
/// handlers. Handlers may be called from any thread, so callers only set flags in them and act on
/// the next frame.
/// </summary>
public interface IPermissionService
{
    bool HasUserAuthorizedPermission(string permission);
    void RequestUserPermission(string permission, Action<string> granted, Action<string> denied);
}

/// <summary>The game's entry point to permissions; the desktop stand-in unless a test swaps it.</summary>
public static class Permissions
{
    public static IPermissionService Current { get; set; } = new DesktopPermissions();

    public static bool HasUserAuthorizedPermission(string permission) => Current.HasUserAuthorizedPermission(permission);

    public static void RequestUserPermission(string permission, Action<string> granted, Action<string> denied) =>
        Current.RequestUserPermission(permission, granted, denied);
}

/// <summary>
/// The desktop has no permission dialogs: a permission is granted when what it stands for is there
/// (a microphone for recording, say), as <paramref name="available"/> decides; everything else is
/// granted. A request is answered at once.
/// </summary>
public sealed class DesktopPermissions : IPermissionService
{
    private readonly Func<string, bool> available;

    public DesktopPermissions(Func<string, bool>? available = null) => this.available = available ?? (_ => true);

    public bool HasUserAuthorizedPermission(string permission) => available(permission);

    public void RequestUserPermission(string permission, Action<string> granted, Action<string> denied)
    {
        if (available(permission)) granted(permission);
        else denied(permission);
    }
}

/// <summary>Test double: grants what it is told to, and keeps requests until the test answers them.</summary>
public sealed class ScriptedPermissions : IPermissionService
{
    private readonly HashSet<string> granted = new();
    private readonly List<(string permission, Action<string> granted, Action<string> denied)> pending = new();

    public int PendingCount => pending.Count;
    public int RequestCount { get; private set; }

    public void Grant(string permission) => granted.Add(permission);

    public bool HasUserAuthorizedPermission(string permission) => granted.Contains(permission);

    public void RequestUserPermission(string permission, Action<string> onGranted, Action<string> onDenied)
    {
        RequestCount++;
        pending.Add((permission, onGranted, onDenied));
    }

    /// <summary>Answers every waiting request, as the dialog would; a grant is remembered.</summary>
    public void Answer(bool grant)
    {
        var answering = pending.ToArray();
        pending.Clear();
        foreach (var (permission, onGranted, onDenied) in answering)
        {
            if (grant) { granted.Add(permission); onGranted(permission); }
            else onDenied(permission);
        }
    }
}
