using System.Globalization;

namespace Numora.Game.Services;

/// <summary>One sound of the <see cref="DeveloperSoundScreen"/>: its volume, buttons to change it, and one to hear it.</summary>
public sealed class VolumeRow : Panel
{
    private const float Step = 0.1f;
    private const float Inset = 36;

    private readonly string _key;
    private readonly AudioSource _source;
    private readonly Label _value = Labels.Strong("");

    /// <param name="up">The handler of the louder button, which calls <see cref="Up"/>.</param>
    /// <param name="down">The handler of the softer button, which calls <see cref="Down"/>.</param>
    /// <param name="play">Null for a sound that cannot be played on its own.</param>
    public VolumeRow(string name, string key, AudioSource source, Action up, Action down, Action? play)
        : base(Metrics.PageWidth, 168)
    {
        (_key, _source) = (key, source);
        Add(new Label(name, 46, Palette.Text) { Anchor = Anchors.Left, X = Inset });
        Add(new Row(spacing: 16)
        {
            Anchor = Anchors.Right,
            X = -Inset,
            Children =
            [
                Buttons.Icon(Icons.Minus, down, Metrics.Target),
                new Node { Size = new Vector2(Metrics.Target), Children = [_value] },
                Buttons.Icon(Icons.Plus, up, Metrics.Target),
                play is null ? new Gap(Metrics.Target, 0) : Buttons.Icon(Icons.Play, play, Metrics.Target, Palette.Go),
            ],
        });
    }

    public void Up() => SetVolume(_source.Volume + Step);

    public void Down() => SetVolume(_source.Volume - Step);

    public void Load() => SetVolume(PreferenceStore.GetFloat(_key, 1));

    public void Store() => PreferenceStore.SetFloat(_key, _source.Volume);

    /// <summary>Rounds to tenths, since summed steps drift and would miss both silence and full volume.</summary>
    private void SetVolume(float volume)
    {
        _source.Volume = MathF.Round(volume, 1);
        _value.Text = _source.Volume.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
