/*
 * Makes one button for each avatar, in the order of Avatars.All, so a child's index is also its
 * avatar's index. Begin and the buttons' clicks both end in Choose, which moves the highlight and
 * updates avatarIndex for the owner to read when it saves.
 */
namespace Numora.Game.Online;

/// <summary>All avatars in a grid; the chosen one is larger and wears a ring.</summary>
public sealed class AvatarPicker : Grid
{
    private const float Side = 132;
    private const float ChosenScale = 1.4f;
    private const float FirstGrowTime = 0.2f;
    private const float GrowTime = 0.1f;

    private readonly Box avatarRing = new()
    {
        Size = new Vector2(Side + 20),
        Radius = Side,
        Color = SKColors.Transparent,
        EdgeColor = Palette.Gold,
        EdgeWidth = 6,
    };

    public AvatarPicker() : base(columns: 4, new Vector2(Side), spacing: 60) =>
        AddRange(Avatars.All.Select((avatar, index) =>
            new KitButton(new Vector2(Side), () => onBtnAvatarSelection(index), new Picture(avatar, Side), Side / 2)));

    public int avatarIndex { get; private set; }

    /// <summary>Starts with the avatar that a profile names.</summary>
    public void Begin(string? avatar) => Choose(Avatars.IndexOf(avatar), FirstGrowTime);

    private void onBtnAvatarSelection(int index) => Choose(index, GrowTime);

    private void Choose(int index, float seconds)
    {
        // The old choice is reset before avatarIndex changes. Its tween has to stop first, or a
        // growth still running would overwrite the scale of 1. Choosing the same avatar again
        // simply replays the growth.
        Children[avatarIndex].CancelTweens();
        Children[avatarIndex].Scale = 1;
        avatarIndex = index;
        Children[index].Add(avatarRing);
        Children[index].ScaleTo(ChosenScale, seconds);
    }
}
