/*
 * Turns screws of a laid board into special ones by writing a type and its payload into their
 * records. Place takes the recipe's types in order and hands each to Singles, Pairs or Chains,
 * which draw candidates through Free. These local functions share the captured sets taken and open
 * and the one random source, so an earlier type narrows what a later one can get. The first type
 * that finds no room ends the run with false, and records changed before then stay changed.
 */
namespace Quelmora.Tools.Levels.Daily;

/// <summary>Turns some of a laid level's screws into the specials its recipe asks for; their settings come from the play.</summary>
public static class Specials
{
    public static bool Place(DailyRecipe recipe, DailyBoard board, Random chance)
    {
        var taken = new HashSet<int>();
        // Worked out once, before any screw changes: the screws that nothing covers.
        var open = board.Screws.Where(static piece => piece.CoveredBy.Count == 0).Select(static piece => piece.Index).ToHashSet();
        // Widens the random counts below. With more at 1, ice gives 2 + Next(2), so 2 or 3 screws;
        // bombs, keys and ropes cap it at 2, so they come to at most 3.
        var more = recipe.Introduces ? 2 : recipe.Band;
        foreach (var type in recipe.Specials)
        {
            var placed = type switch
            {
                ScrewType.ice => Singles(2 + chance.Next(more + 1), true, screw => screw.Type = ScrewType.ice),
                ScrewType.onOff => Singles(2 + chance.Next(more + 1), false, screw => (screw.Type, screw.OnOff) = (ScrewType.onOff, new Data.OnOff { IsOn = true })),
                ScrewType.bomb => Singles(1 + chance.Next(Math.Min(2, more) + 1), true, screw => (screw.Type, screw.Bomb) = (ScrewType.bomb, new Data.Bomb { StepToBomb = 9 })),
                ScrewType.key => Pairs(1 + chance.Next(Math.Min(2, more) + 1), 1.4f, 4.5f, (one, other, id) =>
                {
                    (one.Type, one.Key) = (ScrewType.key, new Data.Key { PairId = id, IsKey = true });
                    (other.Type, other.Key) = (ScrewType.key, new Data.Key { PairId = id, IsKey = false });
                }),
                ScrewType.rope => Pairs(1 + chance.Next(Math.Min(2, more) + 1), 0.9f, 2.6f, (one, other, id) =>
                {
                    (one.Type, one.Rope) = (ScrewType.rope, new Data.Rope { PairId = id });
                    (other.Type, other.Rope) = (ScrewType.rope, new Data.Rope { PairId = id });
                }),
                ScrewType.chain => Chains(1 + (recipe.Band == 2 ? chance.Next(2) : 0)),
                _ => true,
            };
            if (!placed)
                return false;
        }
        return true;

        List<int> Free(bool preferOpen)
        {
            var free = board.Screws.Where(piece => !taken.Contains(piece.Index)).Select(static piece => piece.Index).OrderBy(_ => chance.Next()).ToList();
            // OrderBy is stable, so the shuffle survives within the open screws and within the
            // covered ones behind them.
            return preferOpen ? [.. free.OrderBy(screw => open.Contains(screw) ? 0 : 1)] : free;
        }

        bool Singles(int count, bool preferOpen, Action<Data.Screw> make)
        {
            var free = Free(preferOpen);
            // Asks for two screws beyond the count, and does so before any record is touched.
            if (free.Count < count + 2)
                return false;
            foreach (var screw in free.Take(count))
            {
                taken.Add(screw);
                make(board.Screws[screw].Record);
            }
            return true;
        }

        bool Pairs(int count, float nearest, float farthest, Action<Data.Screw, Data.Screw, int> make)
        {
            // Ids start at 1 on each call, so key pairs and rope pairs are numbered separately.
            for (var id = 1; id <= count; id++)
            {
                var free = Free(true);
                // Tries ordered pairs with open screws first, so One, which becomes the key, is
                // open whenever an open screw has a partner. Partners sit on different blocks,
                // with both distance limits included.
                var pair = free.SelectMany(one => free.Where(other => other != one).Select(other => (One: one, Other: other)))
                    .FirstOrDefault(pair => Vector2.Distance(board.Screws[pair.One].At, board.Screws[pair.Other].At) is var d && d >= nearest && d <= farthest
                        && board.Screws[pair.One].Block != board.Screws[pair.Other].Block, (One: -1, Other: -1));
                if (pair.One < 0)
                    return false;
                taken.UnionWith([pair.One, pair.Other]);
                make(board.Screws[pair.One].Record, board.Screws[pair.Other].Record, id);
            }
            return true;
        }

        bool Chains(int groups)
        {
            for (var id = 1; id <= groups; id++)
            {
                var free = Free(false);
                // Prefers a covered screw as the main one, then takes whatever is free; -1 means
                // none is left.
                var main = free.FirstOrDefault(screw => !open.Contains(screw), free.FirstOrDefault(-1));
                if (main < 0)
                    return false;
                // Takes one to three links, or fewer when fewer are in range.
                var chained = free.Where(screw => screw != main && board.Screws[screw].Block != board.Screws[main].Block
                    && Vector2.Distance(board.Screws[screw].At, board.Screws[main].At) is >= 0.8f and <= 2.6f).Take(1 + chance.Next(3)).ToList();
                if (chained.Count == 0)
                    return false;
                taken.Add(main);
                var record = board.Screws[main].Record;
                (record.Type, record.Chain) = (ScrewType.chain, new Data.Chain { PairId = id, IsMainChain = true });
                foreach (var screw in chained)
                {
                    taken.Add(screw);
                    var link = board.Screws[screw].Record;
                    (link.Type, link.Chain) = (ScrewType.chain, new Data.Chain { PairId = id, IsMainChain = false });
                }
            }
            return true;
        }
    }
}
