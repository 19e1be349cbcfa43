/*
 * Checks an authored tower level through the content checker: its stats, sounds, texts, extra
 * bonus and sprites. Check runs the plain rules itself and leaves the bonus and the sprites to two
 * helpers. Subclasses relax or tighten the rules through three virtual properties.
 */
using Causeway.Game.Core.Content;

namespace Causeway.Game.Battle.Towers;

public abstract partial class TowerTemplate : IChecked
{
    /// <summary>A heading holds whole degrees, so half a degree in a frame of 1/60 s is rounded away.</summary>
    private const float StalledRotationSpeed = 30;

    private protected virtual bool Turns => true;

    private protected virtual bool HasFireRate => true;

    /// <summary>
    /// Muzzle points are counted from 0, so 1 asks for "muzzle0" and 3 asks for "muzzle2".
    /// </summary>
    private protected virtual int MuzzlesNeeded => 1;

    void IChecked.Check(ContentCheck check)
    {
        var stats = check.At(nameof(Parameters));
        stats.That(
            !Turns || _parameters.RotationSpeed > StalledRotationSpeed,
            nameof(_parameters.RotationSpeed),
            $"must be above {StalledRotationSpeed}, or the tower never turns at 60 frames a second"
        );
        stats.That(!HasFireRate || _parameters.FireSpeed > 0, nameof(_parameters.FireSpeed), "must be above 0");
        stats.Clip(_parameters.ShootSound, nameof(_parameters.ShootSound));
        stats.Clip(_parameters.BuildSound, nameof(_parameters.BuildSound));
        check.Term(_parameters.Title);
        check.Term(About);
        CheckExtraBonus(stats);
        CheckSprites(check);
    }

    private void CheckExtraBonus(ContentCheck stats)
    {
        const string field = nameof(_parameters.TowerAdditionalUpdateSettings);
        var bonus = _parameters.TowerAdditionalUpdateSettings;
        // A level whose bonus is switched off passes here with any number of levels.
        stats.That(
            !bonus.IsEnable || bonus.Levels.Count == AdditionalUpdateUi.MaxLevel,
            field,
            $"must have {AdditionalUpdateUi.MaxLevel} levels, one for each pip at the tower's foot"
        );
        // A bought bonus is handed on as an index, so both lists need equal lengths, whether or
        // not the bonus is enabled.
        foreach (var next in Next)
        {
            stats.That(
                next.Parameters.TowerAdditionalUpdateSettings.Levels.Count == bonus.Levels.Count,
                field,
                $"must have as many levels as \"{next.Id}\", which takes the bought ones over"
            );
        }
    }

    private void CheckSprites(ContentCheck check)
    {
        check.Sprite(_parameters.Ico);
        check.Sprite($"{Id}/base");
        check.Frames($"{Id}/h00");

        var muzzle = $"muzzle{MuzzlesNeeded - 1}";
        // Headings are walked from h00 until a number has no frames, and only the first frame of
        // each is looked at. The first heading without the point ends the walk, so one tower
        // reports it once.
        for (var view = 0; check.Atlases.FindFrames($"{Id}/h{view:00}") is [var head, ..]; view++)
        {
            if (!check.That(head.Points.ContainsKey(muzzle), "", $"sprite \"{head}\" has no point \"{muzzle}\""))
                return;
        }
    }
}
