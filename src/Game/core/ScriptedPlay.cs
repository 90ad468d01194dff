namespace PetHouse;

/// <summary>
/// Game verbs for scripted sessions (window tests and screenshot runs): "pet TRIGGER" plays a pet
/// animation, "petbool NAME 0|1" sets one of its bools, "scene NAME" opens a scene, "paint N" opens
/// the colouring book's painting screen on picture N from inside the book. Unknown verbs
/// are reported in the log rather than ignored, so a typo in a script is noticed.
/// </summary>
public static class ScriptedPlay
{
    private static bool hooked;

    public static void Hook()
    {
        if (hooked) return;
        hooked = true;
        Autopilot.Command += Handle;
    }

    public static void Handle(AutopilotCommand c)
    {
        var pet = Character.instance;
        switch (c.verb)
        {
            case "pet" when c.args.Count == 1 && pet:
                pet!.PlayAnimation(c.args[0]);
                break;
            case "petbool" when c.args.Count == 2 && pet:
                pet!.anim?.SetBool(c.args[0], c.args[1] == "1");
                break;
            case "scene" when c.args.Count == 1 && SceneManager.GetBuildIndex(c.args[0]) >= 0:
                SceneManager.LoadScene(c.args[0]);
                break;
            case "paint" when c.args.Count == 1 && int.TryParse(c.args[0], out int picture) && ColoringBook.Persistent.Find() is { } book:
                book.SetSelectedImageAndPaint(picture);
                break;
            default:
                Log.Warn($"autopilot: cannot carry out {c}");
                break;
        }
    }
}
