namespace Handful.Game.Prefabs;

/// <summary>
/// The head's blend-shape layout, shared by every character so that the faces' weight tables
/// mean the same on all of them: 4 smile, 5 like, 6 open mouth, 7 and 8 sad, 2, 8 and 10 dislike.
/// </summary>
public static class FaceShapes
{
    public const int BlinkLeft = 0;
    public const int BlinkRight = 1;
    public const int Squint = 2;
    public const int BrowsUp = 3;
    public const int Smile = 4;
    public const int Like = 5;
    public const int MouthOpen = 6;
    public const int MouthSad = 7;
    public const int BrowsSad = 8;
    public const int CheekPuff = 9;
    public const int Sneer = 10;
    public const int Pucker = 11;
    public const int EyesWide = 12;
    public const int Blush = 13;

    public const int Count = 14;

    public static readonly string[] Names =
    {
        "EyeBlinkLeft", "EyeBlinkRight", "EyeSquint", "BrowsUp", "Smile", "Like", "MouthOpen",
        "MouthSad", "BrowsSad", "CheekPuff", "Sneer", "MouthPucker", "EyesWide", "Blush",
    };
}
