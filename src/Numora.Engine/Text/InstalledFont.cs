namespace Numora.Engine;

/// <summary>
/// A font file of the system's. It is opened to learn what it covers, and stays open only once a character is drawn from
/// it: a search through hundreds of files for a character that few or none of them have must not leave them all mapped.
/// </summary>
internal sealed class InstalledFont(string file)
{
    private SKTypeface? _typeface;

    /// <summary>Null until the file is read, and also when it has to be opened to tell.</summary>
    private CharacterRanges? _ranges;
    private bool _isRead;

    /// <summary>Whether a character is drawn from it, so that it is kept open.</summary>
    public bool IsKept { get; private set; }

    /// <summary>The typeface, open, if it has the character; otherwise null, and the file is closed again.</summary>
    public SKTypeface? With(int codePoint)
    {
        if (_isRead && _ranges?.Has(codePoint) == false)
        {
            return null;
        }

        _typeface ??= SKTypeface.FromFile(file);
        if (!_isRead)
        {
            // A file that is no font covers nothing.
            (_ranges, _isRead) = (_typeface is null ? CharacterRanges.None : CharacterRanges.Of(_typeface), true);
        }

        if (_typeface?.Has(codePoint) == true)
        {
            return _typeface;
        }

        Release();
        return null;
    }

    /// <summary>Keeps the typeface that <see cref="With"/> gave for as long as the process runs.</summary>
    public SKTypeface Keep()
    {
        IsKept = true;
        return _typeface!;
    }

    /// <summary>Closes the file unless a character is drawn from it.</summary>
    public void Release()
    {
        if (!IsKept)
        {
            _typeface?.Dispose();
            _typeface = null;
        }
    }
}
