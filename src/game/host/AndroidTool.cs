using System.Globalization;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;

namespace Tukoburg.Game.Host;

/// <summary>
/// The advert dispatcher: asks the host for rewarded and interstitial adverts and runs the reward registered for an
/// event id when the host calls back. One for the whole run, on a kept object named "AndroidObjjj".
/// </summary>
public sealed class AndroidTool : Behaviour
{
    public const string ObjectName = "AndroidObjjj";
    public const string VideoMethod = "GameVideo1";
    public const string InterstitialMethod = "ChaPing";

    private static AndroidTool? instance;

    public Dictionary<AndroidToolEnum, AdCallBack?> callbackTable = [];

    /// <summary>The dispatcher, created with its kept object on first use.</summary>
    public static AndroidTool single
    {
        get
        {
            if (!Scene.Exists(instance))
            {
                var go = new GameObject(ObjectName);
                Scene.DontDestroyOnLoad(go);
                instance = go.AddComponent<AndroidTool>();
            }

            return instance!;
        }
    }

    protected override void Awake()
    {
        callbackTable = [];
        foreach (var id in Enum.GetValues<AndroidToolEnum>())
        {
            callbackTable[id] = null;
        }
    }

    /// <summary>Registers <paramref name="callback"/> for <paramref name="id"/> (replacing any earlier one) and asks for the video.</summary>
    public void CallAdEvent(AndroidToolEnum id, AdCallBack callback)
    {
        callbackTable[id] = callback;
        RequestVideo(id);
    }

    public void RequestVideo(AndroidToolEnum id)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Video advert {0}", id));
        HostBridge.Call(VideoMethod, ((int)id).ToString(CultureInfo.InvariantCulture));
    }

    public void Ad2Func()
    {
        Log.Info("Interstitial advert");
        HostBridge.Call(InterstitialMethod);
    }

    public void KeFu()
    {
        Log.Info("Kefu");
        HostBridge.Call("KeFu");
    }

    public void MoreGame()
    {
        Log.Info("MoreGame");
        HostBridge.Call("MoreGame");
    }

    public void ExitCallBack()
    {
        Log.Info("Exit advert");
        HostBridge.Call("ZedToAndroidExit");
    }

    public void RemoveEvent(AndroidToolEnum id, AdCallBack callback)
    {
        if (callbackTable.TryGetValue(id, out var current) && current != null)
        {
            callbackTable[id] = (AdCallBack?)Delegate.Remove(current, callback);
        }
    }

    /// <summary>
    /// The host reports a watched video for event <paramref name="id"/> (plain decimal digits, see
    /// <see cref="HostArgument.TryParseInt"/>); the reward stays registered. A bad or unknown id raises an error that
    /// the message channel logs.
    /// </summary>
    [HostCallback]
    public void OnHostCallBack(string id)
    {
        Log.Info("Callback received");
        if (!HostArgument.TryParseInt(id, out var number))
        {
            throw new FormatException($"Advert event id \"{LogText.Clean(id)}\" is not a decimal number.");
        }

        var eventId = (AndroidToolEnum)number;
        if (!callbackTable.TryGetValue(eventId, out var callback))
        {
            throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "No advert event has id {0}.", number));
        }

        if (callback == null)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "No callback registered for {0}", eventId));
        }

        callback();
    }
}
