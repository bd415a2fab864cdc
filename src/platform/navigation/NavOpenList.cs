/*
 * Push sifts a new entry up and Pop sifts the last one down through one array, both ordered by
 * Less. Nothing here finds or re-keys an entry, so a polygon pushed twice is held twice.
 */
namespace Tukoburg.Platform.Navigation;

/// <summary>A binary min-heap of polygons keyed by estimated total cost; ties go to the lower polygon index.</summary>
internal sealed class NavOpenList
{
    private (float Key, int Polygon)[] items = new (float, int)[64];

    public int Count { get; private set; }

    /// <summary>
    /// Keeps the grown array for reuse; entries at or past Count are ignored.
    /// </summary>
    public void Clear() => Count = 0;

    public void Push(float key, int polygon)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        var i = Count++;
        while (i > 0)
        {
            // Index 5 has parent 2, whose children are 5 and 6.
            var parent = (i - 1) >> 1;
            if (!Less(key, polygon, items[parent]))
            {
                break;
            }

            items[i] = items[parent];
            i = parent;
        }

        items[i] = (key, polygon);
    }

    /// <summary>
    /// Needs Count above zero, since an empty heap would index -1 and throw.
    /// </summary>
    public int Pop()
    {
        var top = items[0].Polygon;
        var last = items[--Count];
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && Less(items[child + 1].Key, items[child + 1].Polygon, items[child]))
            {
                child++;
            }

            // The smaller child moves up until last can sit above both.
            if (!Less(items[child].Key, items[child].Polygon, last))
            {
                break;
            }

            items[i] = items[child];
            i = child;
        }

        if (Count > 0)
        {
            items[i] = last;
        }

        return top;
    }

    private static bool Less(float key, int polygon, (float Key, int Polygon) other) =>
        key < other.Key || (key == other.Key && polygon < other.Polygon);
}
