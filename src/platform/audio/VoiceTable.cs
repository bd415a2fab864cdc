namespace Tukoburg.Platform.Audio;

/// <summary>
/// The main thread's fixed set of voice slots. A slot is taken when a source starts a clip and freed once the mixer
/// reports the voice finished, so a stopped voice can fade out before its slot is reused.
/// </summary>
internal sealed class VoiceTable
{
    private readonly Voice[] voices;
    private readonly Stack<int> free;
    private int nextId = 1;
    private bool warnedFull;

    public VoiceTable(int capacity)
    {
        voices = new Voice[capacity];
        free = new Stack<int>(capacity);
        for (var i = capacity - 1; i >= 0; i--)
        {
            free.Push(i);
        }
    }

    public int Capacity => voices.Length;

    /// <summary>Logs every voice that starts (recordings use it to find each sound's frame).</summary>
    public bool LogStarts { get; set; }

    /// <summary>One more than the highest slot in use.</summary>
    public int HighWater { get; private set; }

    public ref Voice this[int slot] => ref voices[slot];

    public VoiceHandle Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, double startFrame, System.Numerics.Vector3? point = null)
    {
        if (free.Count == 0)
        {
            if (!warnedFull)
            {
                warnedFull = true;
                Core.Log.Warning($"Audio: all {voices.Length} voices are busy, {clip.Name} is not played");
            }

            return default;
        }

        var slot = free.Pop();
        var id = nextId++;
        if (nextId == int.MaxValue)
        {
            nextId = 1;
        }

        voices[slot] = new Voice
        {
            Id = id,
            Source = source,
            Clip = clip,
            VolumeScale = volumeScale,
            OneShot = oneShot,
            StartFrame = startFrame,
            Position = startFrame,
            AtPoint = point.HasValue,
            Point = point.GetValueOrDefault(),
        };
        if (LogStarts)
        {
            Core.Log.Info($"Audio: plays {clip.Name} from {source.GameObject.Name}");
        }

        HighWater = Math.Max(HighWater, slot + 1);
        return new VoiceHandle(slot, id);
    }

    public bool IsAlive(VoiceHandle handle) => !handle.IsNone && voices[handle.Slot].Id == handle.Id;

    public void Free(int slot)
    {
        voices[slot] = default;
        free.Push(slot);
        warnedFull = false;
        while (HighWater > 0 && voices[HighWater - 1].Id == 0)
        {
            HighWater--;
        }
    }
}
