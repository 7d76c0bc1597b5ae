/*
 * Plays three duels at once on a street, each between a recruit and a member of the Sirens. Build
 * places both fighters, lets them fire at each other through Volley and chains the ending, so the
 * duels run independently of one another.
 */
using Brask.Art.Kit;
using Brask.Content;
using Brask.Core.System;
using Brask.Gallery.World;
using Brask.GameData.Characters;
using Brask.Shared.Character;

namespace Brask.Gallery.Characters;

/// <summary>Three against three, with flashes, bullets and hits, until one side falls and the other cheers.</summary>
internal sealed class ShootoutScene : IGalleryScene
{
    private const int ShotsEach = 3;

    public void Build(Stage stage)
    {
        GameContent.Mount(stage);
        // On the stage before the promise chains below, which use App.PromiseTimer.
        stage.Add(new Node("App").With(new App()));
        var street = stage.Add(new Node("Shootout").With(Daylight.Afternoon()).Containing(Street.Build()));
        street.Add(new Node("Camera").Placed(new(0, 3.2f, -8.5f), new(15, 0, 0)).With(new Camera { FieldOfView = 32 }));

        Person[] crew = [Recruits.Mike, Recruits.Tico, Recruits.Sean];
        foreach (var (index, person) in crew.Index())
        {
            // The places are (1.8, -1.6), (3.1, -0.4) and (1.8, 0.8) in x and z. The crew takes
            // the same places with x negated, and the two sides are turned by 90 and -90 degrees.
            var place = new Vector3(1.8f + index % 2 * 1.3f, 0, index * 1.2f - 1.6f);
            var ours = Fighter(street, person, place with { X = -place.X }, 90);
            var theirs = Fighter(street, Gangs.Sirens.RankAndFile[index], place, -90);
            // The fall waits for both volleys, and the cheer for a further second after it.
            Promise
                .All(Volley(ours, theirs), Volley(theirs, ours))
                .Then(theirs.Die)
                .Then(() => App.PromiseTimer.WaitFor(1))
                .Done(ours.Cheer);
        }
    }

    private static CharController Fighter(Node street, Person person, Vector3 place, float degrees)
    {
        var fighter = CharacterManager.Create(
            street.Add(new Node("Position").Placed(place, new(0, degrees, 0))),
            new(person.Appearance)
        );
        fighter.InitWeapon(person.Appearance.Weapon);
        fighter.SetViewMode(ViewMode.Battle);
        fighter.SetSeeds(person.Id);
        return fighter;
    }

    /// <summary>
    /// Repeat hands over the same function three times, not one promise, so each step of the
    /// sequence fires a new shot once the step before it has finished.
    /// </summary>
    private static Promise Volley(CharController shooter, CharController target)
    {
        shooter.Aim(true);
        shooter.AimAt(target.Node, useWeaponOffset: true);
        return Promise.Sequence(Enumerable.Repeat(() => shooter.SetIsShooting().Then(target.GetHit), ShotsEach));
    }
}
