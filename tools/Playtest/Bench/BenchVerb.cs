/*
 * Picks the headless or the window benchmark from the arguments, passes it a fresh scorecard and
 * returns whether every judged figure met its target.
 */
namespace BRASK.Playtest;

/// <summary>Measures the game's speed and memory against their targets.</summary>
internal static class BenchVerb
{
    public static bool Run(string[] arguments)
    {
        var card = new Scorecard();
        switch (arguments)
        {
            case []:
                HeadlessBench.Run(card);
                break;
            case ["--window"]:
                WindowBench.Run(card, RealGame.Published());
                break;
            // This pattern also matches an empty rest, so the bare option has to come before it.
            case ["--window", .. var rest]:
                WindowBench.Run(card, RealGame.ExecutableIn(rest));
                break;
            default:
                throw new UsageException();
        }

        return card.IsMet;
    }
}
