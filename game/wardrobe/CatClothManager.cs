namespace Mittenvale.Game;

/// <summary>
/// Dresses the player's cat in what it owns: a coat goes onto its material, and each garment is put below this object, bent
/// by the cat's own skeleton. Garments that share a tag take the same place, such as the head, and the last owned of them is
/// the one worn. The adopted kitten rides on its head.
/// </summary>
public sealed class CatClothManager : Component
{
    const string HeadPath = "Root/Spine_base/spine_04/spine_05/neck/head";

    /// <summary>The tag of whatever is worn on the head, on which the kitten then lies.</summary>
    const string Headwear = "head";

    const string JerrysPose = "lie";

    /// <summary>
    /// Where the kitten lies, from the joint of a head of the usual size: on top of it, a little back, so that the face stays
    /// clear.
    /// </summary>
    static readonly Vector3 JerrysPerch = new(0, 0.4f, -0.02f);

    static readonly Vector3 OverHeadwear = new(0, 0.1f, 0);

    readonly Dictionary<ItemData, SceneObject> worn = [];
    SceneObject? CatHead;
    SceneObject? JerryGO;

    /// <summary>The cat's body, whose skeleton the garments take.</summary>
    public required MeshRenderer SourceSM { get; init; }

    /// <summary>The cat's material, whose texture an owned coat replaces.</summary>
    public required Material CAT_MAT { get; init; }

    /// <summary>The adopted kitten, small enough to ride on the cat's head.</summary>
    public required Prefab Jerry { get; init; }

    public required Wardrobe ItemDatas { get; init; }

    /// <summary>False where the scene wants no cape.</summary>
    public bool IsSceneNeedCloth { get; set; } = true;

    /// <summary>False where the kitten is on stage by himself, so that neither a retry nor a new garment seats a second one.</summary>
    public bool IsJerryRiding { get; set; } = true;

    /// <summary>Takes everything off and dresses the cat again, after something was unlocked. A cat not yet on stage waits.</summary>
    public void UpdateItems()
    {
        if (CatHead is null) return;
        RemoveAll();
        PutOnItems();
        SeatJerry();
    }

    public void RemoveAll()
    {
        foreach (var garment in Object.Children) garment.Destroy();
        worn.Clear();
        RemoveJerry();
    }

    /// <summary>Takes the jumper off, if the cat has it on, for a swim.</summary>
    public void RemoveCloth() => TakeOff(ItemDatas.Jumper);

    public void RemoveJerry()
    {
        JerryGO?.Destroy();
        JerryGO = null;
    }

    protected override void OnCreated()
    {
        CatHead = SourceSM.Skeleton?.Object.FindChild(HeadPath)
            ?? throw new InvalidOperationException($"'{SourceSM.Object}' has no head at {HeadPath}.");
        PutOnItems();
        SeatJerry();
    }

    void PutOnItems()
    {
        foreach (var item in ItemDatas.Where(item => item.IsOwned))
        {
            if (item.ItemType is ItemType.Texture) CAT_MAT.MainTexture = item.Texture;
            else if (item != ItemDatas.Cape || IsSceneNeedCloth) worn[item] = PutOn(item.ItemObject!);
        }
    }

    SceneObject PutOn(Prefab garment)
    {
        var made = garment.Instantiate(Object);
        foreach (var renderer in made.Tree().SelectMany(part => part.Components).OfType<MeshRenderer>())
            renderer.Skeleton = SourceSM.Skeleton;
        if (made.Tag is not "") TakeOff(worn.Where(entry => entry.Value.Tag == made.Tag).Select(entry => entry.Key).ToArray());
        return made;
    }

    void TakeOff(params IEnumerable<ItemData> items)
    {
        foreach (var item in items)
            if (worn.Remove(item, out var garment)) garment.Destroy();
    }

    void SeatJerry()
    {
        if (!Saved.HasAdoptedJerry || !IsJerryRiding) return;
        JerryGO = Jerry.Instantiate(CatHead);
        var perch = JerrysPerch + (worn.Values.Any(garment => garment.Tag == Headwear) ? OverHeadwear : Vector3.Zero);
        JerryGO.LocalPosition = perch * SourceSM.Skeleton!.SizeOf(CatHead!);
        JerryGO.Get<Animator>().Play(JerrysPose, fade: 0);
    }
}
