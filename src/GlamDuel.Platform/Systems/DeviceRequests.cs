namespace GlamDuel.Platform.Systems;

/// <summary>Requests a host may honour: keep the screen awake, vibrate, quit.</summary>
public sealed class DeviceRequests
{
    public bool NeverSleep { get; set; }

    /// <summary>The user's own folder for pictures, where photos go; none where the host has no such folder.</summary>
    public string? PicturesFolder { get; set; }

    /// <summary>Vibration requests since start; a desktop host shakes the camera for each.</summary>
    public int VibrationCount { get; private set; }

    public event Action? Vibrated;

    public bool QuitRequested { get; private set; }

    /// <summary>Reduced motion turns the desktop's camera shake off.</summary>
    public bool ReducedMotion { get; set; }

    public void Vibrate()
    {
        VibrationCount++;
        Vibrated?.Invoke();
    }

    public void Quit() => QuitRequested = true;
}
