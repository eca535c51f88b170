namespace Tamrik.Helpers.Formatting;

public static class TimeFormattingExtensions
{
    private const int Minute = 60;
    private const int Hour = 3600;

    public static string GetFormat(this int seconds) => seconds switch
    {
        >= Hour => @"hh\:mm\:ss",
        < Minute => "ss",
        _ => @"mm\:ss",
    };

    public static string GetPostfix(this int seconds, string postfix) => seconds < Minute ? postfix : "";

    /// <summary>The digits are always followed by a space, and below a minute by the postfix too.</summary>
    public static string ToTimeString(this int seconds, string postfix) =>
        $"{TimeSpan.FromSeconds(seconds).ToString(seconds.GetFormat())} {seconds.GetPostfix(postfix)}";
}
