using System.Numerics;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Joystick;

namespace Tukoburg.Game.Player;

/// <summary>
/// Poses the player's model for the selfie camera: the head looks into the camera, the right arm reaches for the
/// phone, one hat of <see cref="headware"/> is worn, and the model walks in step with the stick.
/// </summary>
public sealed class Selfie : Behaviour
{
    /// <summary>Degrees about the arm's own x axis after it has been turned to the phone (90 for an arm along its +y; −90 for one hanging down its −y).</summary>
    public float armTwist = 90f;

    public Animator? modelAnimator;
    public Transform? rightArm;
    public Transform? head;
    public Transform? handTarget;
    public Transform? headTargetCam;
    public List<GameObject> headware = [];

    protected override void Start()
    {
        modelAnimator = GetComponent<Animator>();
        PickHeadwear();
    }

    /// <summary>Puts on one hat at random and takes off the others.</summary>
    public void PickHeadwear()
    {
        if (headware.Count == 0)
        {
            return;
        }

        var chosen = GameRandom.Range(0, headware.Count);
        for (var i = 0; i < headware.Count; i++)
        {
            headware[i].SetActive(i == chosen);
        }
    }

    protected override void LateUpdate()
    {
        if (head != null && headTargetCam != null)
        {
            head.LookAt(headTargetCam.Position);
        }

        if (rightArm != null && handTarget != null)
        {
            rightArm.LookAt(handTarget.Position);
            rightArm.Rotate(Vector3.UnitX, armTwist);
        }

        if (modelAnimator != null && modelAnimator.HasParameter("walk"))
        {
            modelAnimator.SetFloat("walk", VirtualInput.GetAxis("Vertical"));
        }
    }
}
