namespace Tukoburg.Platform.Core;

/// <summary>A fingerprint of every live object's state, to check that a replayed run ends exactly where it did before.</summary>
public static class SceneState
{
    /// <summary>FNV-1a over each object's name, tag, layer, activity and world pose, in registry order.</summary>
    public static ulong Hash()
    {
        var hash = new StateHash();
        foreach (var go in Scene.AllObjects)
        {
            hash.Add(go.Name);
            hash.Add(go.Tag);
            hash.Add(go.Layer);
            hash.Add(go.ActiveInHierarchy);
            hash.Add(go.Transform.Position);
            hash.Add(go.Transform.Rotation);
            hash.Add(go.Transform.LossyScale);
        }

        return hash.Value;
    }
}
