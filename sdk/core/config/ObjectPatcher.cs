/*
 * Applies a property tree to a live object graph and keeps the identity of nested objects wherever
 * both the present value and the patch have something to descend into. Patch picks a strategy by
 * the target's runtime type, and PatchFields, PatchItems and PatchEntries each try PatchInPlace
 * first, building a fresh value only when it returns false. PatchInPlace calls Patch again, with
 * one DeserializationArgs shared by the whole recursion. Notification follows the children, so an
 * inner object hears of the change before its owner.
 */
using System.Collections;

namespace Dediviro.Config;

/// <summary>Changes an object in place, so that whoever holds it, or a part of it, sees a patch.</summary>
static class ObjectPatcher
{
    public static void Patch(object target, PropertyTree patch) => Patch(target, patch, new DeserializationArgs());

    static void Patch(object target, PropertyTree patch, DeserializationArgs args)
    {
        // A boxed value is a copy and a string is immutable, so a change made here would not reach
        // the holder. An object that declines updates keeps its children unpatched too, and is not
        // notified.
        if (target is ValueType or string or IExternalUpdateController { WantsExternalUpdates: false }) return;
        var type = target.GetType();
        // The order of these tests matters: an array of several dimensions is also an IList, so it
        // has to be caught before the list branch.
        if (target is PropertyTree tree)
            tree.Update(patch);
        else if (target is not IEnumerable || type.Has<SerializeToJsonDirectlyAttribute>())
            PatchFields(target, patch, args);
        else if (target is Array { Rank: > 1 })
            Log.Error("Can't parse target sequential object to Array!");
        else if (target is IList list && ReflectionUtility.IsListOrArray(type))
            PatchItems(list, patch, args);
        else if (target is IDictionary dictionary && type.GenericTypeArguments is [var keyType, var valueType])
            PatchEntries(dictionary, keyType, valueType, patch, args);
        else if (patch.HasSequentialLayout)
            Log.Error("Can't parse target sequential object to IList!");
        else
            Log.ErrorFormat("Couldn't cast the object of type <{0}> to dictionary", type);
        (target as IExternalUpdateNotifier)?.UpdatedExternally();
    }

    static void PatchFields(object target, PropertyTree patch, DeserializationArgs args)
    {
        foreach (var entry in patch.Entries.Where(entry => entry.Key != JsonSerializer.EncodedTypeKey))
        {
            if (args.GetFieldForKey(entry.Key, target.GetType()) is not { } field)
                Log.ErrorFormat("Could not find field `{0}` for object of type <{1}>", entry.Key, target.GetType());
            else if (!PatchInPlace(field.GetValue(target), entry, args))
                JsonDeserializer.SetField(target, field, entry, args);
        }
    }

    static void PatchItems(IList list, PropertyTree patch, DeserializationArgs args)
    {
        // Checked before the first write, so that a short array stays untouched and not half
        // patched: with length 3, an entry at index 3 rejects entries 0 to 2 as well.
        if (list.IsFixedSize && patch.Entries.Any(entry => entry.Index >= list.Count))
        {
            Log.Error("Dynamic expansion of arrays is not supported through reflection. Array will not be updated!");
            return;
        }

        var itemType = ReflectionUtility.GetArrayTypeElementType(list.GetType());
        // Ascending order decides where appended items land. Gaps are not filled: in a list of 2,
        // entries 5 and 3 become items 2 and 3, the one from index 3 first.
        foreach (var entry in patch.Entries.OrderBy(entry => entry.Index))
        {
            if (entry.Index is not { } index) continue;
            if (index >= list.Count) list.Add(ValueOf(itemType, entry, args));
            else if (!PatchInPlace(list[index], entry, args)) list[index] = ValueOf(itemType, entry, args);
        }
    }

    static void PatchEntries(IDictionary dictionary, Type keyType, Type valueType, PropertyTree patch, DeserializationArgs args)
    {
        if (!JsonUtility.IsKeyType(keyType))
        {
            Log.ErrorFormat("Can't update contents in dictionary of type <{0}>. The key needs to be a string, enum, or a primitive",
                dictionary.GetType());
            return;
        }
        foreach (var entry in patch.Entries)
        {
            // For a Dictionary, the non-generic indexer gives null for an absent key, which leads
            // to a new value being added. A key that can't be read is skipped.
            if (JsonDeserializer.ReadKey(keyType, entry.Key) is { } key && !PatchInPlace(dictionary[key], entry, args))
                dictionary[key] = ValueOf(valueType, entry, args);
        }
    }

    static bool PatchInPlace(object? present, TreeEntry entry, DeserializationArgs args)
    {
        // True means handled, even when the object declined the patch, so the caller doesn't
        // replace it.
        if (present is null || entry.Tree is null) return false;
        Patch(present, entry.Tree, args);
        return true;
    }

    static object? ValueOf(Type type, TreeEntry entry, DeserializationArgs args) =>
        entry.Text == JsonProperty.NullText ? JsonValues.EmptyValue(type) : JsonDeserializer.Read(type, entry, entry.Key, args);
}
