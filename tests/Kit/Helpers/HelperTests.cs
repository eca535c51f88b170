/*
 * Checks a set of small helpers one by one: time and number formatting, wrapping indexes, angles,
 * weighted choice, the property bag and component lookup. Most cases are input and output pairs;
 * those that need scene objects or the game's services open a sandbox.
 */
using System.Text.Json.Nodes;
using Tamrik.Helpers;
using Tamrik.Helpers.Formatting;
using Tamrik.MonoObjects;

namespace Tests.KitTests;

public sealed class HelperTests
{
    private interface IPart;

    /// <summary>
    /// The suffix is used only below a minute, and the clock forms end in a space. Whole days are
    /// dropped: 90000 s is 25 hours and shows as one.
    /// </summary>
    [Theory]
    [InlineData(59, "59 s")]
    [InlineData(60, "01:00 ")]
    [InlineData(3725, "01:02:05 ")]
    [InlineData(90000, "01:00:00 ")]
    public void A_duration_shows_only_the_fields_that_it_needs(int seconds, string text) =>
        Assert.Equal(text, seconds.ToTimeString("s"));

    [Theory]
    [InlineData(CultureType.EnglishUS, "en-US")]
    [InlineData(CultureType.Korean, "ko-KR")]
    [InlineData(CultureType.Indonesian, "id-ID")]
    [InlineData(CultureType.Invariant, "")]
    public void The_culture_codes_line_up_with_their_names(CultureType culture, string code) =>
        Assert.Equal(code, culture.GetCultureInfo().Name);

    [Theory]
    [InlineData(CultureType.EnglishUS, "1,200,000")]
    [InlineData(CultureType.German, "1.200.000")]
    [InlineData(CultureType.EnglishIndia, "12,00,000")]
    [InlineData(CultureType.Invariant, "1,200,000")]
    public void A_number_is_grouped_as_its_culture_groups_it(CultureType culture, string text) =>
        Assert.Equal(text, 1_200_000.ToFormattedString(culture));

    // The cultures above are those of this process, which the game would not have if it switched them off.
    [Fact]
    public void The_game_keeps_the_cultures_of_its_platform()
    {
        // Reads the game's own runtime settings from the output folder. A missing section or key
        // counts as false, meaning that cultures stay available.
        string shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Brask.runtimeconfig.json"));
        JsonNode? properties = JsonNode.Parse(shipped)!["runtimeOptions"]!["configProperties"];

        Assert.False(properties?["System.Globalization.Invariant"]?.GetValue<bool>() ?? false);
    }

    /// <summary>
    /// For three elements, 4 wraps to 1 and -1 to 2. -3 must give 0, where simply adding the length
    /// to a negative remainder could yield 3.
    /// </summary>
    [Theory]
    [InlineData(4, 'b')]
    [InlineData(-1, 'c')]
    [InlineData(-3, 'a')]
    public void An_index_wraps_round_in_both_directions(int index, char element) =>
        Assert.Equal(element, "abc".ToCharArray().GetElementBy(index));

    /// <summary>
    /// The slope of 1.01 is about 45.29 degrees, which goes up to 46. Its mirror image is -45.29,
    /// or 314.71 after a full turn is added, and goes up to 315.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 1.01f, 46)]
    [InlineData(1, -1.01f, 315)]
    public void The_angle_to_an_object_is_rounded_up_and_never_negative(float x, float y, int degrees)
    {
        using var game = Driver.Sandbox();

        Assert.Equal(degrees, game.Scene.Root.Transform.GetAngleBetween(game.Scene.Add("to", x, y).Transform));
    }

    [Fact]
    public void A_weighted_choice_follows_its_weights()
    {
        using var game = Driver.Sandbox();
        Option[] options = [new(1, 'a'), new(0, 'b'), new(3, 'c')];

        char[] draws = [.. Enumerable.Range(0, 4000).Select(_ => options.ChooseWeighted())];

        // The weights sum to 4, so 'a' is expected in a quarter of 4000 draws, about 1000; the
        // margin of 100 is over three standard deviations.
        Assert.InRange(draws.Count('a'), 900, 1100);
        Assert.DoesNotContain('b', draws);
        // When no option has any weight the first one is returned, but an empty list throws.
        Assert.Equal('x', new Option[] { new(0, 'x'), new(0, 'y') }.ChooseWeighted());
        Assert.Throws<InvalidOperationException>(() => Array.Empty<Option>().ChooseWeighted());
    }

    [Fact]
    public void A_property_bag_offers_its_data_by_interface_and_keeps_the_first_binding()
    {
        var data = new Part();
        var bag = new DataTransferObject(data);

        bag.Bind<IPart>(new Part());

        Assert.Same(data, bag.GetProperty<IPart>());
        // The data is registered under its interface only, so asking for the concrete class fails.
        Assert.Throws<ArgumentException>(bag.GetProperty<Part>);
    }

    [Fact]
    public void An_object_prefers_its_listed_parts_and_looks_again_for_one_that_it_missed()
    {
        using var game = Driver.Sandbox();
        // The body is inactive, so the lookups must work without the object ever having been
        // active.
        SceneObject body = game.Scene.Add("body").SetActive(false);
        Part own = body.Add(new Part()), listed = body.AddChild("limb").Add(new Part());
        MonoObject unit = body.Add(new MonoObject { Components = [listed, own] });

        // The limb's part wins over the one on the object itself because it comes first in
        // Components.
        Assert.Same(listed, unit.GetImplementation<IPart>());
        Assert.False(unit.HasImplementation<IdComponent>());
        // The miss just above must not be remembered, or the component added now would not be
        // found.
        Assert.Same(body.Add(new IdComponent()), unit.GetImplementation<IdComponent>());
    }

    private sealed record Option(float Weight, char Value) : IWeightable<char>;

    private sealed class Part : Component, IPart;
}
