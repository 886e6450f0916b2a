/*
 * Loads the word list on a worker thread and then checks it against the dictionary service. Run
 * first makes the local or embedded words searchable, and only then does CheckVersion compare
 * digests over HTTP. A newer dictionary goes to the file alone; the automaton in memory stays as
 * it is. Searching threads look at init_res before they touch string_search, so the order of
 * writes in Run matters.
 */
namespace Orvan.ClientEngine.Plugins;

public static partial class MaskWord
{
    /// <summary>One initialisation: written by its own thread, read by the thread that searches.</summary>
    private sealed class Initialisation(string specialChars, string std_dict_file, string dictURL)
    {
        public volatile int init_res = kKernelInitError;
        public volatile string Report = "";

        /// <summary>
        /// Holds for each request. With a digest and a download, a caller that waits for the thread
        /// can be held for about 6 seconds.
        /// </summary>
        private static readonly TimeSpan FetchTimeout = TimeSpan.FromMilliseconds(3000);

        public SpecialCharacters special_chars { get; } = new(specialChars);

        /// <summary>Ready once <see cref="init_res"/> has left <see cref="kKernelInitError"/>.</summary>
        public StringSearch string_search { get; } = new();

        public void Run()
        {
            var local = ReadLocalDictionary();
            var dictInfo = local ?? ParseEmbeddedDictionary();
            string_search.Keywords = dictInfo.Words;
            Report = local is null ? "Read Local Dict Error.\n" : "Read Local Dict OK.\n";
            // Must follow the write of Keywords: this volatile write publishes the automaton, and
            // a search let in earlier would find no table and throw.
            init_res = local is null ? kLocalDictError : kOK;

            try
            {
                CheckVersion(local);
            }
            catch (Exception error)
            {
                Report += $"Maybe Http Exception.\n{error}";
                // Replaces kOK or kLocalDictError, though the report keeps its earlier lines.
                // Searches still run, since only kKernelInitError and kInitializeError turn them
                // away.
                init_res = kExceptionError;
            }
        }

        private DictInfo? ReadLocalDictionary()
        {
            try
            {
                return DictInfo.Parse(File.ReadAllText(std_dict_file));
            }
            catch (Exception)
            {
                // Missing or damaged, it is all the same: the result code and the report tell of it.
                return null;
            }
        }

        private void CheckVersion(DictInfo? local)
        {
            using var client = new HttpClient { Timeout = FetchTimeout };
            var offered = Md5Info.Parse(client.GetStringAsync($"{dictURL}/md5").GetAwaiter().GetResult());
            // Without a local dictionary this is null == true, hence false, so the download always
            // follows.
            if (local?.HasDigest(offered.md5) == true)
            {
                Report += "In Memory Dict is New.\n";
                return;
            }

            Report += "Local Dict is Old.\n";
            var text = client.GetStringAsync($"{dictURL}/data").GetAwaiter().GetResult();
            var downloaded = DictInfo.Parse(text);
            // Checked before storing, so that a damaged download ends in Run's catch and leaves
            // the old file alone.
            if (!downloaded.HasDigest(downloaded.md5))
                throw new InvalidDataException("The downloaded dictionary does not fit its \"md5\".");
            Store(text);
        }

        private void Store(string text)
        {
            try
            {
                AtomicFile.Write(std_dict_file, text);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // The old file stays, and the next initialisation downloads again.
            }
        }
    }
}
