namespace PetHouse;

public partial class UIButtonHandler
{
    public const string MicrophoneDeniedMessage = "Zumi can't hear you, you have to allow Microphone permission";
    public const string NoMicrophoneMessage = "Zumi can't hear you: no microphone was found on this computer";

    // Set by the permission answers, which may come from another thread; the next frame acts on them.
    internal volatile bool isPermisionGranted;
    internal volatile bool isPermisionDenied;

    /// <summary>Starts or stops the pet's listening; asks for the microphone first when it is not granted.</summary>
    public void OnButton_Microphone()
    {
        if (!Permissions.HasUserAuthorizedPermission(Constants.PERMISSION_RECORD_AUDIO))
        {
            Permissions.RequestUserPermission(Constants.PERMISSION_RECORD_AUDIO, _ => isPermisionGranted = true, _ => isPermisionDenied = true);
            return;
        }
        if (Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1)
        {
            ShowItemPurchasePanel("", false, "Wake me up");
            return;
        }
        var pet = Character.instance;
        if (!pet || !(pet!.IsInState(Constants.IDLE) || pet.IsInState(Constants.LISTEN) || pet.IsInState(Constants.TALK))) return;
        var voice = VoiceRecording.instance;
        if (voice && voice!.isPlaying) return;
        if (isSettingsOpen || isPotionCabinetOpen || !isInteractable) return;

        timer = spamPreventTime;
        isInteractable = false;
        if (isMicrophoneEnabled)
        {
            if (voice) voice!.StopRecording();
            isMicrophoneEnabled = false;
            return;
        }
        // The button takes its recording position only when the recorder really listens.
        isMicrophoneEnabled = voice && voice!.StartRecording();
        if (!isMicrophoneEnabled && voice && voice!.microphoneUnavailable) ShowItemPurchasePanel("", false, NoMicrophoneMessage);
    }

    /// <summary>The answer to a refused microphone; on a computer without one, says that instead.</summary>
    public void DelayPermissionDenied() =>
        ShowItemPurchasePanel("", false, Microphone.devices.Length == 0 ? NoMicrophoneMessage : MicrophoneDeniedMessage);

    /// <summary>Hands a permission answer on, once, in the frame after it came.</summary>
    private void HandOnPermissionAnswers()
    {
        if (isPermisionDenied)
        {
            isPermisionDenied = false;
            DelayPermissionDenied();
        }
        if (isPermisionGranted)
        {
            isPermisionGranted = false;
            OnButton_Microphone();
        }
    }
}
