using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Population;

/// <summary>Keeps its object at a bone's world pose after animation and physics moved the bone (while the bone is shown).</summary>
public sealed class BoneFollower : Behaviour
{
    public Transform? bone;

    protected override void LateUpdate()
    {
        if (bone != null && bone.GameObject.ActiveInHierarchy)
        {
            Transform.SetPositionAndRotation(bone.Position, bone.Rotation);
        }
    }
}
