/*
 * Looks a key up through stacked tables, so that one table can override another while it is
 * switched on. DictionaryLayerCollection asks its active layers in turn and returns the first
 * answer; a layer that lacks the key passes it on to the next. Lookup itself does not check
 * Active, which only the collection does.
 */
using System.Diagnostics.CodeAnalysis;

namespace Railvault.Core;

/// <summary>A lookup table that can be switched off.</summary>
public interface IDictionaryLayer<in TKey, TValue>
{
    bool Active { get; set; }

    bool Lookup(TKey key, [MaybeNullWhen(false)] out TValue value);
}

public sealed class DictionaryLayer<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictionary) : IDictionaryLayer<TKey, TValue>
{
    /// <summary>
    /// Starts out false, so a layer answers nothing through a collection until it is switched on.
    /// </summary>
    public bool Active { get; set; }

    public bool Lookup(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);
}

/// <summary>Answers each lookup with a random one of the key's values.</summary>
public sealed class RandomDictionaryLayer<TKey, TValue>(IReadOnlyDictionary<TKey, TValue[]> dictionary) : IDictionaryLayer<TKey, TValue>
{
    public bool Active { get; set; }

    public bool Lookup(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        // An empty array counts as a missing key, which lets the layers below answer.
        if (dictionary.TryGetValue(key, out var choices) && choices.Length > 0)
        {
            value = App.Random.Pick(choices);
            return true;
        }

        value = default;
        return false;
    }
}

/// <summary>A stack of layers; the active one added last answers first.</summary>
public sealed class DictionaryLayerCollection<TKey, TValue>
{
    private readonly List<IDictionaryLayer<TKey, TValue>> layers = [];

    public TValue this[TKey key]
    {
        get
        {
            foreach (var layer in layers)
            {
                if (layer.Active && layer.Lookup(key, out var value))
                    return value;
            }

            throw new KeyNotFoundException("could not find key = " + key);
        }
    }

    /// <summary>
    /// Inserting at the front puts the newest layer first in the indexer's loop.
    /// </summary>
    public void Add(IDictionaryLayer<TKey, TValue> layer) => layers.Insert(0, layer);
}
