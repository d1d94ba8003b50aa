using Handful.Engine.Core;

namespace Handful.Game.Scenes.Grooming;

/// <summary>How each customer in a queue looks: skin, clothes and hair differ from one to the next, so each arrival is a new person.</summary>
internal static class CustomerLooks
{
    public readonly record struct Look(Color Skin, Color Top, Color Bottom, Color Hair);

    private static readonly Look[] Looks =
    {
        new(Color.FromHex("#F1C27D"), Color.FromHex("#A8D98A"), Color.FromHex("#8C6E54"), Color.FromHex("#5C3A21")),
        new(Color.FromHex("#C68642"), Color.FromHex("#FFA94D"), Color.FromHex("#495057"), Color.FromHex("#212529")),
        new(Color.FromHex("#FFDBAC"), Color.FromHex("#B197FC"), Color.FromHex("#364FC7"), Color.FromHex("#E8590C")),
        new(Color.FromHex("#8D5524"), Color.FromHex("#63E6BE"), Color.FromHex("#5F3DC4"), Color.FromHex("#868E96")),
    };

    public static Look For(int index) => Looks[index % Looks.Length];
}
