namespace Dediviro.Config;

// A permanent patch is stored with a counter-patch, which holds what each of its keys was before any patch.
// The next patch is laid over the counter-patch, and so undoes whatever it does not set itself.
public static partial class ConfigTools
{
    public const TargetDirectory ConfigTargetDirectory = TargetDirectory.PersistentDataPath;
    public const string LastPatchFilename = "lastPatch.json";
    public const string LastCounterPatchFilename = "lastCounterPatch.json";
    public const string PatchedConfigHashKey = "Core_PatchedConfigHash";
    public const string LastPatchIdKey = "Core_LastPatchId";

    static Preferences Preferences => Run.Current.Preferences;
    static bool HasStoredPatch => FileUtility.FileExists(LastPatchFilename, ConfigTargetDirectory);
    static bool IsStoredPatchForThisBuild => Preferences.GetString(PatchedConfigHashKey) == GetConfigHash();

    /// <summary>Lays a patch over the configuration, in place of the stored one.</summary>
    /// <param name="permanent">Whether later runs get it too.</param>
    public static void ApplyPatch(string patchText, bool permanent)
    {
        var config = LoadConfig();
        if (HasStoredPatch && Preferences.GetString(LastPatchIdKey) == GetChecksum(patchText))
        {
            Log.Info("New patch is identical to currently applied one");
            return;
        }
        if (Parse(patchText) is not { } patch) return;
        if (ReadCounterPatch() is not { } counter)
        {
            // The patch in memory can no longer be undone, so no other is laid over it in this run. Kept, it would refuse
            // every later patch too; dropped, the next start is from the shipped configuration, and takes the next patch.
            // A damaged file is the disk's doing, not the program's, and the game goes on: a warning, naming the file.
            Log.Warning("Can't load last patch's counter-patch. To prevent data corruption, merge won't happen! "
                + $"({LastCounterPatchFilename})");
            Cache.HasLostCounterPatch = true;
            DropStoredPatch();
            return;
        }

        if (permanent) Store(patchText, ThreeWayMerge(patch, counter, config));
        SpellOutRemovals(counter, patch, config);
        counter.Update(patch);
        config.Update(counter);
    }

    /// <summary>A tree with the keys of a shape, each with its value in the first tree, else in the second, else null.</summary>
    public static PropertyTree ThreeWayMerge(PropertyTree shape, PropertyTree? first, PropertyTree? second)
    {
        var merged = new PropertyTree { HasSequentialLayout = shape.HasSequentialLayout };
        foreach (var (key, _, part) in shape.Entries)
        {
            var (preferred, other) = (first?.GetEntry(key), second?.GetEntry(key));
            var source = preferred ?? other;
            if (source?.Tree is not { } subtree) merged.Properties[key] = source?.Property ?? JsonProperty.Null();
            else if (part is null) merged.PropertyTrees[key] = Overlay(subtree, other?.Tree);
            else merged.PropertyTrees[key] = ThreeWayMerge(part, preferred?.Tree, other?.Tree);
        }
        return merged;

        // Where a value takes the place of a whole subtree, all of that subtree must be remembered.
        static PropertyTree Overlay(PropertyTree top, PropertyTree? bottom)
        {
            var copy = Json.GetPropertyTreeFromJson(Json.GetJsonFromPropertyTree(bottom ?? top));
            copy.Update(top);
            return copy;
        }
    }

    /// <summary>The next run starts from the shipped configuration.</summary>
    internal static void DropStoredPatch()
    {
        if (!HasStoredPatch) return;
        Preferences.SetString(PatchedConfigHashKey, "");
        Preferences.SetString(LastPatchIdKey, "");
        FileUtility.DeleteFile(LastPatchFilename, ConfigTargetDirectory);
        FileUtility.DeleteFile(LastCounterPatchFilename, ConfigTargetDirectory);
    }

    static void ApplyStoredPatch(Config config)
    {
        if (!HasStoredPatch) return;
        if (!IsStoredPatchForThisBuild)
        {
            DropStoredPatch();
            return;
        }
        if (ReadStored(LastPatchFilename) is { } patch) config.Update(patch);
        else
        {
            Log.Warning($"{LastPatchFilename} is damaged, so the configuration waits for the next remote patch.");
            DropStoredPatch();
        }
    }

    /// <summary>
    /// One null undoes a subtree that the last patch added. Where the new patch fills that subtree again, the null would
    /// be lost under it, so it becomes a null for each key that is there now.
    /// </summary>
    static void SpellOutRemovals(PropertyTree counter, PropertyTree patch, PropertyTree current)
    {
        foreach (var (key, changes) in patch.PropertyTrees)
        {
            if (!current.PropertyTrees.TryGetValue(key, out var present)) continue;
            if (counter.RemoveProperty(key)) counter.PropertyTrees[key] = ThreeWayMerge(present, null, null);
            if (counter.PropertyTrees.TryGetValue(key, out var undoing)) SpellOutRemovals(undoing, changes, present);
        }
    }

    /// <summary>What each key of the stored patch was before any patch; nothing to undo when there is no stored patch.</summary>
    static PropertyTree? ReadCounterPatch() => Cache.HasLostCounterPatch ? null
        : HasStoredPatch && IsStoredPatchForThisBuild ? ReadStored(LastCounterPatchFilename)
        : new PropertyTree();

    /// <summary>Nothing, if the file is missing, empty or damaged.</summary>
    static PropertyTree? ReadStored(string fileName)
    {
        if (FileUtility.ReadTextFile(fileName, ConfigTargetDirectory) is not { Length: > 0 } text) return null;
        try
        {
            return JsonParser.ParseWholeDocument(text);
        }
        catch (InvalidJsonFormatException)
        {
            return null;
        }
    }

    static PropertyTree? Parse(string patchText)
    {
        try
        {
            return JsonParser.ParseWholeDocument(patchText);
        }
        catch (InvalidJsonFormatException error)
        {
            Log.ErrorFormat("Unable to apply patch. Invalid json format. Details in exception:\n{0}", error);
            return null;
        }
    }

    static void Store(string patchText, PropertyTree counter)
    {
        if (!TryWrite(LastCounterPatchFilename, Json.GetJsonFromPropertyTree(counter)) || !TryWrite(LastPatchFilename, patchText))
        {
            Log.Error("Could not save patch on the disk because of I/O Exception");
            return;
        }
        Preferences.SetString(LastPatchIdKey, GetChecksum(patchText));
        Preferences.SetString(PatchedConfigHashKey, GetConfigHash());
    }

    static bool TryWrite(string fileName, string text)
    {
        try
        {
            return FileUtility.WriteTextFile(fileName, ConfigTargetDirectory, text);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
