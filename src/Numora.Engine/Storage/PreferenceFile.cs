using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Numora.Engine;

/// <summary>
/// The preferences as they lie on disk: one JSON object, replaced atomically. The write that follows changes by itself is made
/// by a thread of its own, from a copy, so that the game's frames do not stop for it; <see cref="Flush"/> writes at once.
/// </summary>
internal sealed partial class PreferenceFile : IDisposable
{
    private const string FileName = "preferences.json";
    private const int StepsUntilSave = Clock.StepsPerSecond / 2;

    private readonly string _path = DataFolder.PathOf(FileName);

    // The writer's copy of the values, filled by the game's thread under the guard while the writer is not writing it. The
    // file's lock is held by whoever writes the file, so that no older copy lands after a newer one; the guard is never held
    // across a write, so a step never waits for the disk.
    private readonly Dictionary<string, Preference> _copy = [];
    private readonly Lock _guard = new();
    private readonly Lock _fileLock = new();
    private readonly AutoResetEvent _wake = new(false);
    private readonly ManualResetEventSlim _settled = new(true);
    private Thread? _writer;
    private bool _isCopyWaiting;
    private bool _isWriting;
    private bool _isClosing;
    private Exception? _writerFailure;
    private bool _hasWriterSaved;

    private int _stepsLeft;
    private bool _isDirty;
    private bool _hasFailed;
    private bool _isRefused;
    private Action? _savingStopped;

    private PreferenceFile() => Values = Load();

    public static PreferenceFile Current => Singletons.GetOrCreate(static () => new PreferenceFile());

    public Dictionary<string, Preference> Values { get; }

    /// <summary>Raised at the first write of this run that the disk refuses; at once for a listener that comes later.</summary>
    public event Action? SavingStopped
    {
        add
        {
            _savingStopped += value;
            if (_hasFailed)
            {
                value?.Invoke();
            }
        }

        remove => _savingStopped -= value;
    }

    public void MarkChanged()
    {
        if (!_isDirty)
        {
            (_isDirty, _stepsLeft) = (true, StepsUntilSave);
        }
    }

    /// <summary>The steps that pass before the next write, or before the game hears how the writer's went.</summary>
    public int IdleSteps
    {
        get
        {
            lock (_guard)
            {
                return _isCopyWaiting || _isWriting || _writerFailure is not null ? 0
                    : _isDirty ? Math.Max(_stepsLeft - 1, 0)
                    : Node.Forever;
            }
        }
    }

    /// <summary>Changes that follow one another closely reach the disk in one write, made by the writer.</summary>
    public void Step()
    {
        WriterNews news;
        lock (_guard)
        {
            news = TakeWriterNews();
            if (_isDirty && --_stepsLeft <= 0)
            {
                // A write still under way holds the copy: the next step tries again.
                if (_isWriting)
                {
                    _stepsLeft = 1;
                }
                else
                {
                    HandToWriter();
                }
            }
        }

        Heard(news);
    }

    /// <summary>True when the disk holds every change. Waits for a write that the writer has begun.</summary>
    public bool Flush()
    {
        lock (_fileLock)
        {
            WriterNews news;
            lock (_guard)
            {
                news = TakeWriterNews();

                // What the writer was still to write is in the values too, and is written with them here.
                _isDirty |= _isCopyWaiting;
                _isCopyWaiting = false;
                _settled.Set();
            }

            Heard(news);
            if (!_isDirty)
            {
                return true;
            }

            Exception? failure = Save(Values);
            _isDirty = failure is not null;
            Heard(new WriterNews(true, failure));
            return !_isDirty;
        }
    }

    /// <summary>
    /// Forgets the changes that have not reached the disk, as a killed process does. What was handed to the writer counts as
    /// written, as it would have been long before a kill came.
    /// </summary>
    public void Abandon()
    {
        lock (_fileLock)
        {
            bool isWaiting;
            lock (_guard)
            {
                (isWaiting, _isCopyWaiting) = (_isCopyWaiting, false);
                _settled.Set();
            }

            if (isWaiting)
            {
                Heard(new WriterNews(true, Save(_copy)));
            }

            _isDirty = false;
        }
    }

    /// <summary>Waits until the writer has written what it was handed, for a run that must repeat exactly.</summary>
    public void WaitForWriter() => _settled.Wait();

    public void Dispose()
    {
        Flush();
        if (_writer is { } writer)
        {
            lock (_guard)
            {
                _isClosing = true;
            }

            _wake.Set();
            writer.Join();
        }

        _wake.Dispose();
        _settled.Dispose();
    }

    /// <summary>Copies the values for the writer, which writes them on its own thread. Under the guard.</summary>
    private void HandToWriter()
    {
        _copy.Clear();
        foreach ((string key, Preference value) in Values)
        {
            _copy[key] = value;
        }

        (_isCopyWaiting, _isDirty) = (true, false);
        _settled.Reset();
        _writer ??= StartWriter();
        _wake.Set();
    }

    private Thread StartWriter()
    {
        var writer = new Thread(Write) { IsBackground = true, Name = "Preferences" };
        writer.Start();
        return writer;
    }

    /// <summary>The writer's thread: each copy handed to it, once, until the file is closed.</summary>
    private void Write()
    {
        while (true)
        {
            _wake.WaitOne();
            lock (_fileLock)
            {
                lock (_guard)
                {
                    if (_isClosing)
                    {
                        return;
                    }

                    if (!_isCopyWaiting)
                    {
                        _settled.Set();
                        continue;
                    }

                    _isWriting = true;
                }

                Exception? failure;
                try
                {
                    failure = Save(_copy);
                }
                catch (Exception exception)
                {
                    // Nothing may end this thread but the file's closing; the game's thread hears of it as of any failure.
                    failure = exception;
                }

                lock (_guard)
                {
                    (_isWriting, _isCopyWaiting) = (false, false);
                    (_writerFailure, _hasWriterSaved) = (failure, failure is null);
                    _settled.Set();
                }
            }
        }
    }

    /// <summary>How the writer's last write went, taken in once. Under the guard.</summary>
    private WriterNews TakeWriterNews()
    {
        var news = new WriterNews(_hasWriterSaved || _writerFailure is not null, _writerFailure);
        if (_writerFailure is not null)
        {
            // The changes are written again, with any that came since, after the usual wait.
            (_isDirty, _stepsLeft) = (true, StepsUntilSave);
        }

        (_writerFailure, _hasWriterSaved) = (null, false);
        return news;
    }

    private Exception? Save(Dictionary<string, Preference> values)
    {
        try
        {
            SafeFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(values, Format.Default.DictionaryStringPreference));
            return null;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return exception;
        }
    }

    /// <summary>
    /// Says, on the game's thread and outside the guard, that a write failed, or that one succeeded after some had failed.
    /// </summary>
    private void Heard(WriterNews news)
    {
        if (!news.IsHeard)
        {
            return;
        }

        if (news.Failure is not { } failure)
        {
            if (_isRefused)
            {
                _isRefused = false;
                Log.Warning("The preferences are saved again.");
            }

            return;
        }

        // Tried again every half second: once is enough to say so, until the disk takes them again.
        if (!_isRefused)
        {
            _isRefused = true;
            Log.Warning("The preferences could not be saved: " + failure.Message);
        }

        _stepsLeft = StepsUntilSave;
        if (!_hasFailed)
        {
            _hasFailed = true;
            _savingStopped?.Invoke();
        }
    }

    private Dictionary<string, Preference> Load()
    {
        // Nothing could ever be saved over a folder.
        if (Directory.Exists(_path))
        {
            Log.Warning("A folder stood in the place of the preferences and was set aside as " + SafeFile.SetAside(_path));
            MarkChanged();
            return [];
        }

        try
        {
            return File.Exists(_path)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(_path), Format.Default.DictionaryStringPreference) ?? []
                : [];
        }
        catch (JsonException)
        {
            string aside = SafeFile.SetAside(_path);
            Log.Warning("The preferences are damaged and were set aside as " + aside);
            MarkChanged();
            return Salvage(File.ReadAllText(aside));
        }
    }

    /// <summary>The entries that are still whole in a damaged file.</summary>
    private static Dictionary<string, Preference> Salvage(string text)
    {
        Dictionary<string, Preference> values = [];
        foreach (Match entry in Entry().Matches(text))
        {
            try
            {
                (string key, Preference value) =
                    JsonSerializer.Deserialize($"{{{entry.Value}}}", Format.Default.DictionaryStringPreference)!.Single();
                values[key] = value;
            }
            catch (JsonException)
            {
                Log.Warning("A damaged preference was dropped");
            }
        }

        return values;
    }

    [GeneratedRegex("""
        "[^"\n]+":\s*\{\s*"(?:int|float|text)":\s*(?:"(?:\\.|[^"\\\n])*"|[-+.\w]+)\s*\}
        """)]
    private static partial Regex Entry();

    private readonly record struct WriterNews(bool IsHeard, Exception? Failure);

    /// <summary>
    /// One stored value; exactly one of the three is set. A text may be kept as the number that it spells, and is then spelt
    /// only where it is read as text: by the writer, as it writes the file.
    /// </summary>
    internal readonly record struct Preference(int? Int = null, float? Float = null, string? Text = null)
    {
        private readonly string? _text = Text;

        public string? Text
        {
            get => _text ?? Number?.ToString(CultureInfo.InvariantCulture);
            init => _text = value;
        }

        [JsonIgnore]
        public long? Number { get; init; }
    }

    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Dictionary<string, Preference>))]
    private sealed partial class Format : JsonSerializerContext;
}
