/*
 * Plays the tutorials in a single game by following the hand that points the way, with a picture
 * at each step. The local methods share that game, its journey and the counter, so the calls must
 * stay in the order in which the tutorials ask for them. Each click or drag is carried out after
 * its picture, which leads to the next step.
 */
namespace BRASK.Playtest;

/// <summary>
/// Every step of the four tutorials, from a first start; a drag both before and while it is made, and a slide of the
/// hand halfway.
/// </summary>
public sealed class TutorialShots : IShotScript
{
    public void Run(Album album)
    {
        using var game = Play.Fresh();
        var journey = new TutorialJourney(game);
        int count = 0;

        Take("intro");
        foreach (string cards in (string[])["first-cards", "second-cards"])
        {
            journey.MoveUntil(() => !journey.WaitForHand() && game.IsIn<SelectCardState>());
            game.Wait(2);
            Take(cards);
            journey.Move();
            if (cards == "second-cards")
                TakeDrag("synergy");
            TakeClick("fight");
        }

        TakeClick("boss");
        Take("stars");
        TakeClick("upgrade");
        TakeClick("play");
        TakeDrag("merge", slides: true);
        Take("merged");
        TakeDrag("park");
        TakeDrag("unpark");
        Take("done");

        // The counter goes up before it is used, so the first picture is tutorial-01-intro, and
        // files sort in the order of play.
        void Take(string name) => album.Take(game, $"tutorial-{++count:00}-{name}");

        Vector2 TakeHand(string name)
        {
            journey.MoveUntil(journey.WaitForHand);
            Vector2 point = journey.WaitForPress();
            Take(name);
            return point;
        }

        void TakeClick(string name)
        {
            TakeHand(name);
            journey.FollowHand();
        }

        void TakeDrag(string name, bool slides = false)
        {
            Vector2 from = TakeHand(name);
            if (slides)
            {
                game.Wait(0.9f);
                Take($"{name}-sliding");
                // The hand has moved on during the slide, so the starting point is read anew at
                // its next press.
                from = journey.WaitForPress();
            }

            game.Carry(from, journey.Hold(from));
            // Checked while the group is still held, since the release below ends the drag.
            journey.ExpectUncovered();
            Take($"{name}-held");
            game.Release().Wait(0.3f);
        }
    }
}
