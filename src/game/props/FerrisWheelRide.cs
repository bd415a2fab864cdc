using Tukoburg.Game.Controls;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Props;

/// <summary>
/// The boarding pad at the foot of the ferris wheel: the player stepping into its trigger boards the wheel (through
/// <see cref="GameManager.RideFerrisWheel"/>); key F or the get-off button ends the ride, and so does one full turn of
/// the wheel. Leaving the wheel puts the player back on the pad, so the pad boards again only once he has stepped off.
/// </summary>
public sealed class FerrisWheelRide : Behaviour
{
    /// <summary>Seconds the ride lasts when the player does not get off earlier (one turn of the wheel).</summary>
    public float rideSeconds = 90f;

    /// <summary>The HUD's get-off button, shown while riding.</summary>
    public GameObject? getOffButton;

    /// <summary>The HUD notice shown on boarding (none when empty).</summary>
    public string boardNotice = "";

    private bool armed = true;

    public bool IsRiding { get; private set; }

    /// <summary>Ends the ride and shows the player again; nothing happens when not riding.</summary>
    public void GetOff()
    {
        if (!IsRiding)
        {
            return;
        }

        IsRiding = false;
        CancelInvoke(GetOff);
        ShowGetOffButton(false);
        GameManager.Instance?.RideFerrisWheel(false);
    }

    protected override void Start() => ShowGetOffButton(false);

    protected override void Update()
    {
        if (IsRiding && Time.TimeScale > 0f && Input.GetActionDown(GameActions.Interact))
        {
            GetOff();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != GameTags.Player || IsRiding || !armed || GameManager.Instance is not { InTheCar: false } hub)
        {
            return;
        }

        IsRiding = true;
        armed = false;
        hub.RideFerrisWheel(true);
        ShowGetOffButton(true);
        if (boardNotice.Length > 0)
        {
            GameEvents.Notice(boardNotice);
        }

        Invoke(GetOff, rideSeconds);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The player's contact also ends when riding hides him; only a step off the pad counts.
        if (other.Tag == GameTags.Player && !IsRiding && ZoneExit.MovedOut(other))
        {
            armed = true;
        }
    }

    private void ShowGetOffButton(bool on)
    {
        if (Scene.Exists(getOffButton))
        {
            getOffButton!.SetActive(on);
        }
    }
}
