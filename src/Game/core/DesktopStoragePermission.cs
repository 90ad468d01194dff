using PetHouse.Engine;

namespace PetHouse;

/// <summary>How the desktop answers the storage permission.</summary>
public enum StorageAnswer
{
    /// <summary>A desktop program may write its own files: granted.</summary>
    Grant,
    /// <summary>Every request is refused (to see and test the refusal path).</summary>
    Deny,
    /// <summary>Refused until the settings page was opened once, as if the player allowed it there.</summary>
    DenyUntilSettings,
}

/// <summary>
/// The desktop's stand-in for the storage permission dialog. It answers on a worker thread, as a
/// phone's dialog does, so callers may only note the answer. Other permissions go to the stand-in
/// beneath. The desktop has no settings page of the game; opening it only remembers the visit.
/// </summary>
public sealed class DesktopStoragePermission : IPermissionService, IAppSettingsPage
{
    private readonly IPermissionService others;
    private readonly StorageAnswer answer;
    private volatile bool settingsVisited;
    private volatile bool granted;

    public DesktopStoragePermission(IPermissionService others, StorageAnswer answer)
    {
        this.others = others;
        this.answer = answer;
    }

    /// <summary>The answer named by a setting: "deny", "deny-once", anything else grants.</summary>
    public static StorageAnswer Parse(string? setting) => setting?.Trim().ToLowerInvariant() switch
    {
        "deny" => StorageAnswer.Deny,
        "deny-once" => StorageAnswer.DenyUntilSettings,
        _ => StorageAnswer.Grant,
    };

    private static bool IsStorage(string permission) => permission == Constants.PERMISSION_WRITE_EXTERNAL_STORAGE;

    public bool HasUserAuthorizedPermission(string permission) =>
        IsStorage(permission) ? granted : others.HasUserAuthorizedPermission(permission);

    public void RequestUserPermission(string permission, Action<string> onGranted, Action<string> onDenied)
    {
        if (!IsStorage(permission))
        {
            others.RequestUserPermission(permission, onGranted, onDenied);
            return;
        }
        bool yes = answer == StorageAnswer.Grant || (answer == StorageAnswer.DenyUntilSettings && settingsVisited);
        if (yes) granted = true;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            if (yes) onGranted(permission);
            else onDenied(permission);
        });
    }

    public bool Open()
    {
        settingsVisited = true;
        Log.Info("the desktop has no settings page for the game; asking again");
        return false;
    }
}
