/*
 * Turns a stage's records into nodes: each block gets its glass, rim, shadow and screws, and then
 * the loose screws follow. AddScrew collects ropes, chains and keys as it goes, because partners
 * can only be joined once every screw exists. The pairing steps come after both loops, and the
 * lists of ice, on-off and bomb screws are filtered from the finished screwList last.
 */
namespace Quelmora;

// The blocks and screws of a stage, and how the special screws find their partners.
public sealed partial class DailyGameMaster
{
    private void InitBlockAndScrew(List<Data.Block> blocks)
    {
        screwList = [];
        var (ropes, chains, keys) = (new List<RopeScrew>(), new List<ChainScrew>(), new List<KeyScrew>());
        foreach (var record in blocks)
        {
            var node = Templates.Create("DailyGame/Prefabs/Blocks/Block_" + record.ID, blockParent);
            node.WorldPosition = new Vector2(record.Pos.X, record.Pos.Y - 0.2f);
            node.Rotation = record.Rotaion.Z;
            // Higher layers get a higher node layer and sprite order but a smaller depth: layer 2
            // gives node layer 8, depth 8 and sprite order 20, with its shadow at 19.
            var block = node.Require<DailyBlock>();
            (block.Layer, block.Color) = (record.Layer, record.Color);
            (node.Layer, node.Depth) = (record.Layer + 6, 10 - record.Layer);
            block.sr.Sprite = BlockArt.Get(record.ID, record.Color);
            block.sr.Material = Dressed(blockMaterial, record.Color);
            var mask = node.Require<SpriteMask>();
            (mask.Sprite, mask.FrontOrder, mask.BackOrder) = (block.sr.Sprite, record.Layer * 10 - 1, record.Layer * 10 - 1);
            var edge = node.Child("edge").Scaled(0.98f);
            edge.Depth = 0.1f;
            edge.Add(new SpriteRenderer { Sprite = BlockArt.Edge(record.ID), Material = Dressed(edgeMaterial, record.Color) });
            edge.Add<EdgeLight>();
            // A child of the edge, so the scales multiply: 0.98 * 1.019 is about 0.999, just short
            // of the glass's own size.
            var big = edge.Child("edgeBig").Scaled(1.019f);
            big.Depth = 0.1f;
            big.Add(new SpriteRenderer
            {
                Sprite = BlockArt.Edge(record.ID),
                Material = Dressed(spriteWithTextureMaterial, record.Color),
                Color = new Color(0.26f, 0.26f, 0.26f, 0.8f),
            });
            // Has to run after the edges are added, so that they share the glass's order, and
            // before the screws are, so that their own orders are left alone.
            foreach (var sprite in node.GetAll<SpriteRenderer>(includeInactive: true))
                sprite.Order = record.Layer * 10;
            // A sibling of the block and not a child, so BlockShadow can keep its offset fixed in
            // world axes while the block turns.
            var shadow = blockParent.Child(node.Name + "Shadow");
            shadow.Add(new SpriteRenderer { Sprite = block.sr.Sprite, Color = Color.Black.WithAlpha(0.28f), Order = record.Layer * 10 - 1 });
            shadow.Add(new BlockShadow { ownerBlock = node, offset = new Vector3(0.05f, -0.09f, 0) });
            foreach (var screw in record.Screws)
                AddScrew(screw, node, block);
        }
        foreach (var screw in DailyLevelData.SingleScrews)
            AddScrew(screw, OneScrews, null);

        // Sorting puts partners side by side, and they are then taken two at a time: ids 1, 1, 2,
        // 2 give two pairs. The ids are not compared again, so each must occur exactly twice; a
        // single rope left at the end is dropped.
        foreach (var pair in ropes.OrderBy(static rope => rope.PairId).Chunk(2).Where(static pair => pair.Length == 2))
            pair[0].SetPair(pair[1]);
        BindChains(chains);
        // Within an id the key sorts before its lock, which is the order the pattern below
        // expects. Pairs that do not start with a key are passed over.
        foreach (var pair in keys.OrderBy(static key => key.PairId).ThenBy(static key => key.Iskey ? 0 : 1).Chunk(2))
        {
            if (pair is not [{ Iskey: true } key, var lockScrew])
                continue;
            (key.PairLock, key.CanKeyClick) = (lockScrew, true);
            key.SetImage();
            lockScrew.SetImage();
        }
        iceScrewList = [.. screwList.OfType<IceScrew>()];
        onOffscrewList = [.. screwList.OfType<OnOffScrew>()];
        bombscrewList = [.. screwList.OfType<BombScrew>()];

        void AddScrew(Data.Screw record, Node parent, DailyBlock? owner)
        {
            // A type without a prefab adds no screw, so it does not count towards holding its
            // block.
            if (GetScrewPrefabByType(record.Type) is not { } path)
                return;
            var holder = Templates.Create(path, parent);
            var screw = holder.GetInChildren<DailyScrew>()!;
            screw.type = record.Type;
            screw.OwnerBlock = owner;
            // DailyBlock counts this list when it starts, to decide whether it hangs still, swings
            // or falls.
            owner?.screws.Add(screw);
            // Runs before the pair ids and other special values below are set, so Init cannot rely
            // on them.
            screw.Init(record);
            screwList.Add(screw);
            // The record must carry the part that matches its screw, such as Rope for a RopeScrew;
            // a missing one throws.
            switch (screw)
            {
                case RopeScrew rope:
                    rope.PairId = record.Rope!.PairId;
                    ropes.Add(rope);
                    break;
                case ChainScrew chain:
                    (chain.PairId, chain.IsMainChain) = (record.Chain!.PairId, record.Chain.IsMainChain);
                    chains.Add(chain);
                    break;
                case OnOffScrew onOff:
                    onOff.isOn = record.OnOff!.IsOn;
                    break;
                case KeyScrew key:
                    (key.PairId, key.Iskey) = (record.Key!.PairId, record.Key.IsKey);
                    keys.Add(key);
                    break;
                case BombScrew bomb:
                    bomb.StepToBomb = record.Bomb!.StepToBomb;
                    bomb.SetBomb();
                    break;
            }
        }
    }

    /// <summary>
    /// Sorted by id with the main chain first, each other chain joins the latest main seen: main 1,
    /// 1, 1, main 2, 2 makes groups of three and two. InitChain waits for a second pass, when each
    /// main has all its links.
    /// </summary>
    private static void BindChains(List<ChainScrew> chains)
    {
        var ordered = chains.OrderBy(static chain => chain.PairId).ThenBy(static chain => chain.IsMainChain ? 0 : 1).ToList();
        var main = ordered.FirstOrDefault();
        foreach (var chain in ordered)
        {
            if (chain.IsMainChain)
                main = chain;
            else if (main != null)
                chain.InitMainChain(main);
        }
        foreach (var chain in ordered.Where(static chain => chain.IsMainChain))
            chain.InitChain();
    }
}
