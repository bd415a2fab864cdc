namespace Tukoburg.Platform.UI;

/// <summary>Called each frame, after pointer routing, on the selected object (text entry of a focused input field).</summary>
internal interface IUpdateSelectedHandler
{
    void OnUpdateSelected();
}
