namespace Tukoburg.Platform.Storage;

/// <summary>
/// One member of an <see cref="NrbfObject"/>: its name, its declared type (a primitive such as <see cref="int"/>,
/// <see cref="string"/>, or a one-dimensional array of a primitive) and its value, which may be null for strings and arrays.
/// </summary>
public readonly record struct NrbfMember(string Name, Type Type, object? Value);
