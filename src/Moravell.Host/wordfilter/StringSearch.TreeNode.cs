namespace Orvan.ClientEngine.Plugins;

public sealed partial class StringSearch
{
    /// <summary>One state of the automaton: the keyword prefix spelled by the way down from the root.</summary>
    private sealed class TreeNode(TreeNode? parent, char unit)
    {
        private readonly Dictionary<char, TreeNode> _transHash = [];
        private readonly List<string> _results = [];

        public char Char => unit;

        public TreeNode? Parent => parent;

        /// <summary>The state of this one's longest proper suffix.</summary>
        public TreeNode? Failure { get; private set; }

        public IReadOnlyCollection<TreeNode> Transitions => _transHash.Values;

        /// <summary>The keywords that end here, longest first.</summary>
        public IReadOnlyList<string> Results => _results;

        /// <summary>Builds the tree and returns its states breadth first, so beginning with the root.</summary>
        public static List<TreeNode> Build(string[] keywords)
        {
            var root = new TreeNode(null, ' ');
            foreach (var keyword in keywords.Where(keyword => keyword.Length > 0))
                keyword.Aggregate(root, (node, next) => node.GetTransition(next) ?? node.AddTransition(next))
                    .AddResult(keyword);

            // A state's failure is shallower than the state, and so is complete by the time that it is needed.
            List<TreeNode> states = [root, .. root.Transitions];
            for (var index = 1; index < states.Count; index++)
            {
                states[index].LinkFailure(root);
                states.AddRange(states[index].Transitions);
            }

            root.Failure = root;
            return states;
        }

        public TreeNode? GetTransition(char next) => _transHash.GetValueOrDefault(next);

        private bool ContainsTransition(char next) => _transHash.ContainsKey(next);

        private TreeNode AddTransition(char next) => _transHash[next] = new TreeNode(this, next);

        private void AddResult(string keyword)
        {
            if (!_results.Contains(keyword))
                _results.Add(keyword);
        }

        private void LinkFailure(TreeNode root)
        {
            var suffix = Parent!.Failure;
            while (suffix is not null && !suffix.ContainsTransition(Char))
                suffix = suffix.Failure;

            Failure = suffix?.GetTransition(Char) ?? root;
            _results.AddRange(Failure._results);
        }
    }
}
