namespace Orvan.ClientEngine.Plugins;

public sealed partial class StringSearch
{
    /// <summary>
    /// The tree packed into one array, in which a step costs one read and no hashing. Each unit that the keywords use
    /// has a small code. A state's child for a code lies at the state's base plus the code, and names it as its parent.
    /// </summary>
    private sealed class StateTable
    {
        private const int Root = 0;
        private const int Vacant = -1;

        private readonly int[] codes = new int[char.MaxValue + 1];
        private readonly Cell[] cells;
        private readonly string[][] results;

        public StateTable(List<TreeNode> states)
        {
            var largestCode = AssignCodes(states);
            var (places, bases) = Pack(states);

            cells = new Cell[bases.Max() + largestCode + 1];
            results = new string[cells.Length][];
            Array.Fill(cells, new Cell(0, Vacant, Root, false));
            foreach (var (state, stateBase) in states.Zip(bases))
            {
                var parent = state.Parent is null ? Vacant : places[state.Parent];
                cells[places[state]] = new Cell(stateBase, parent, places[state.Failure!], state.Results.Count > 0);
                results[places[state]] = [.. state.Results];
            }
        }

        public string[] ResultsOf(int state) => results[state];

        /// <summary>Reads on until a keyword ends. Gives the position after it, or -1 if the text ends first.</summary>
        public (int End, int State) RunToMatch(string text, int start = 0, int state = Root)
        {
            for (var index = start; index < text.Length; index++)
            {
                var code = codes[text[index]];
                var child = cells[state].Base + code;
                while (cells[child].Parent != state && state != Root)
                {
                    state = cells[state].Failure;
                    child = cells[state].Base + code;
                }

                if (cells[child].Parent != state)
                    continue;

                state = child;
                if (cells[state].IsMatch)
                    return (index + 1, state);
            }

            return (-1, Root);
        }

        // Frequent units get the small codes, which packs tightly. Code 0 is for all units that no keyword has.
        private int AssignCodes(List<TreeNode> states)
        {
            var code = 0;
            foreach (var (unit, _) in states.Skip(1).CountBy(state => state.Char).OrderByDescending(use => use.Value))
                codes[unit] = ++code;
            return code;
        }

        private (Dictionary<TreeNode, int> Places, int[] Bases) Pack(List<TreeNode> states)
        {
            Dictionary<TreeNode, int> places = new() { [states[0]] = Root };
            var bases = new int[states.Count];
            var vacancies = new Vacancies();
            foreach (var (index, state) in states.Index().Where(entry => entry.Item.Transitions.Count > 0))
            {
                bases[index] = vacancies.Take([.. state.Transitions.Select(child => codes[child.Char]).Order()]);
                foreach (var child in state.Transitions)
                    places[child] = bases[index] + codes[child.Char];
            }

            return (places, bases);
        }

        private readonly record struct Cell(int Base, int Parent, int Failure, bool IsMatch);

        /// <summary>Finds room in the table for one state's children after another's.</summary>
        private sealed class Vacancies
        {
            private readonly HashSet<int> taken = [Root];

            // For each size of family, where the last one found room: what was too crowded for it still is.
            private readonly int[] searchFrom = new int[32];

            /// <summary>Takes the cells at these ascending offsets from some base, and returns that base.</summary>
            public int Take(int[] offsets)
            {
                ref var first = ref searchFrom[int.Log2(offsets.Length)];
                first = Math.Max(first, offsets[0]);
                while (!Fits(offsets, first - offsets[0]))
                    first++;

                foreach (var offset in offsets)
                    taken.Add(first - offsets[0] + offset);
                return first - offsets[0];
            }

            private bool Fits(int[] offsets, int stateBase) =>
                Array.TrueForAll(offsets, offset => !taken.Contains(stateBase + offset));
        }
    }
}
