/*
 * Wraps the array in a one-field record for RecordJson; a text without that field reads as an
 * empty array.
 */
namespace Emberdelve.Game;

/// <summary>Saves an array as <c>{"items":[...]}</c>.</summary>
public static class JsonHelper
{
    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        RecordJson.ToJson(new Wrapper<T> { items = array }, prettyPrint);

    public static T[] FromJson<T>(string text) => RecordJson.FromJson<Wrapper<T>>(text).items;

    private sealed class Wrapper<T>
    {
        public T[] items = [];
    }
}
