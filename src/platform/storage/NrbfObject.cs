namespace Tukoburg.Platform.Storage;

/// <summary>
/// One object of a save file as plain values: a class name (matched exactly, without namespace), the library that
/// defines it, and its members in order. Members hold primitives, strings or one-dimensional primitive arrays.
/// </summary>
public sealed class NrbfObject
{
    private readonly List<NrbfMember> members = [];

    public NrbfObject(string className, string libraryName)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentException.ThrowIfNullOrEmpty(libraryName);
        ClassName = className;
        LibraryName = libraryName;
    }

    public string ClassName { get; }

    /// <summary>The library's display name, for example "Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null".</summary>
    public string LibraryName { get; }

    public IReadOnlyList<NrbfMember> Members => members;

    /// <summary>Appends a member declared as <typeparamref name="T"/>. Returns this object, so calls chain.</summary>
    /// <exception cref="ArgumentException">The type is not a primitive, string or primitive array, or the name is taken.</exception>
    public NrbfObject Add<T>(string name, T value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!NrbfPrimitives.IsSupported(typeof(T)))
        {
            throw new ArgumentException($"Member {name}: type {typeof(T)} is not a primitive, string or primitive array.", nameof(value));
        }

        if (members.Exists(m => m.Name == name))
        {
            throw new ArgumentException($"Member {name} is already present.", nameof(name));
        }

        members.Add(new NrbfMember(name, typeof(T), value));
        return this;
    }

    /// <summary>The value of member <paramref name="name"/>, which must exist, be of type <typeparamref name="T"/> and not be null.</summary>
    /// <exception cref="SaveFileFormatException">The member is missing, null or of another type.</exception>
    public T Get<T>(string name)
    {
        var index = members.FindIndex(m => m.Name == name);
        if (index < 0)
        {
            throw new SaveFileFormatException($"{ClassName} has no member {name}.");
        }

        return members[index].Value switch
        {
            T value => value,
            null => throw new SaveFileFormatException($"{ClassName}.{name} is null."),
            var other => throw new SaveFileFormatException($"{ClassName}.{name} holds {other.GetType().Name}, not {typeof(T).Name}."),
        };
    }

    internal void AddRead(string name, object? value) => members.Add(new NrbfMember(name, value?.GetType() ?? typeof(object), value));
}
