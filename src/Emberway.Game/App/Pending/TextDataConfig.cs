/*
 * Maps a text id to its row; each read makes a new dictionary.
 */
namespace Emberway.Game.App;

public static class TextDataConfig
{
    public static Dictionary<int, (int id, string cn, string en, string tw)> TextDic => [];
}
