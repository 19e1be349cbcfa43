/*
 * Stacks slots downwards and lends one to a title when it opens. A title is not tied to the slot
 * it was created in: one that is showing stays put, and a hidden one takes the first slot without
 * an active title.
 */
namespace Causeway.Game.Battle.Abilities;

/// <summary>A column of slots for the abilities' titles, as many slots as titles, so that no two ever overlap.</summary>
public sealed class AbilityTitleContainer : Element
{
    private const float SlotHeight = 68;
    private const float WaitSeconds = 1;
    private const float HintSeconds = 2.5f;

    private readonly List<Element> _slots = [];
    private AbilityTitle _boostAbilityTitle = null!;

    public AbilityTitle AddAbilityTitle()
    {
        // The count is read before the slot joins the list, so the slots lie at 0, -68, -136 and
        // so on.
        var slot = Add(new Element().At(Anchor.Top, y: -SlotHeight * _slots.Count).Sized(0, SlotHeight));
        _slots.Add(slot);
        return slot.Add(new AbilityTitle().Hidden());
    }

    public void Show(AbilityTitle title, Term text) => title.Show(text, FindTitleParent(title));

    public void ShowWait(AbilityTitle title) => title.ShowWait(FindTitleParent(title), WaitSeconds);

    public void ShowHint(AbilityTitle title, Term text) => title.ShowHint(text, FindTitleParent(title), HintSeconds);

    /// <summary>All the towers' boosts share one title.</summary>
    public void ShowBoostWait() => ShowWait(_boostAbilityTitle);

    protected override void OnFirstFrame() => _boostAbilityTitle = AddAbilityTitle();

    private static bool IsFree(Element slot)
    {
        foreach (var title in slot.Children)
        {
            if (title.Active)
                return false;
        }
        return true;
    }

    /// <summary>
    /// A hidden title finds a free slot because AddAbilityTitle adds one with each title: of four
    /// slots, the other three titles can fill three at most.
    /// </summary>
    private Element FindTitleParent(AbilityTitle title) => title.Active ? (Element)title.Parent! : _slots.Find(IsFree)!;
}
