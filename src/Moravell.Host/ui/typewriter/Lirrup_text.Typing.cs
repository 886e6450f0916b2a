/*
 * Types messages token by token in a routine that starts at message mes_num_now and cursor s_c.
 * After each message it either ends and leaves the next step to a press, or pauses and goes on by
 * itself. Advance reads the flags set here to decide what a press does. Skip changes TextSpeed and
 * AutoFeed on the running message, and the loop rereads both.
 */
using System.Collections;
using System.Text;

namespace Drossek;

public sealed partial class Lirrup_text
{
    private IEnumerator string_send()
    {
        (col_flg, t_start_flg) = (true, true);
        try
        {
            for (var j = mes_num_now; j < mes_num; j++)
            {
                var message = Messages[j];
                BeginMessage(message, j);
                var tokens = MessageTokenizer.Tokenize(message.Text);
                var lastTyped = tokens.FindLastIndex(static token => !token.IsMarkup);
                PlayVoice(message);
                for (var pass = 0; pass < tokens.Count; pass++)
                {
                    TargetText!.Content = Revealed(tokens);
                    isShownWhole = s_c >= lastTyped;
                    // Moved on before the test, so s_c - 1 is the token just revealed. The cap
                    // keeps that index in range if typing starts with s_c above 0, as the loop
                    // still makes tokens.Count passes.
                    s_c = Math.Min(s_c + 1, tokens.Count);
                    if (tokens[s_c - 1] is not { IsMarkup: false } typed)
                        continue;

                    Blip(message, typed.Text);
                    if (message.TextSpeed != 0 && typed.Delay != 0)
                        yield return Wait.Seconds(typed.Delay);

                    // Read again after the wait, so that a skip during it shows the rest at once.
                    if (message.TextSpeed != 0)
                        yield return Wait.Seconds(message.TextSpeed);
                }

                (t_end_flg, t_start_flg, col_flg) = (true, false, false);
                if (!message.AutoFeed)
                {
                    (isShownWhole, s_c) = (false, 0);
                    break;
                }

                // Lets a press in this pause go on to a following message; with the flag down,
                // Advance would type this one again.
                isShownWhole = true;
                yield return Wait.Seconds(message.FeedSpeed);
                isShownWhole = false;
                (t_start_flg, s_c) = (false, 0);
                mes_num_now++;
                ClearText();
            }

            // Of three messages, the last makes this 3 when it waits for a press, and that press
            // closes the box. When it feeds itself, the loop has already counted to 3, so this
            // makes 4 and the box closes at once.
            if (++mes_num_now <= Messages.Length)
            {
                yield return Wait.NextFrame;
                yield break;
            }

            mes_num_now = 0;
            Close();
        }
        finally
        {
            // A routine that is stopped or cut off by deactivation must not hold off the next start.
            (col_flg, isShownWhole) = (false, false);
        }
    }

    private void BeginMessage(Messages message, int index)
    {
        // Skip overwrites both values on the message itself, so each typing has to restore them.
        message.AutoFeed = message.DefaultFeed;
        message.TextSpeed = defa_t_sp![index];
        audioSource?.Stop();

        var text = TargetText!;
        if ((message.ChangeFont ?? DefaultFont) is { } font)
            text.Font = font;
        if (message.FontSize != 0)
            text.FontSize = message.FontSize;
        if (TargetImage != null)
            TargetImage.Sprite = message.Face;
        (text.Color, text.Content) = (message.TextColor, "");
    }

    private void PlayVoice(Messages message)
    {
        if (message.LongVoice == null || audioSource == null)
            return;

        audioSource.Clip = message.LongVoice;
        audioSource.Play();
    }

    private void Blip(Messages message, string character)
    {
        if (NotPronunciation.Contains(character, StringComparison.Ordinal)
            || message.ShortVoice is [] || audioSource == null)
            return;

        audioSource.Clip = message.ShortVoice[blips.Next(message.ShortVoice.Length)];
        if (!audioSource.IsPlaying)
            audioSource.Play();
    }

    /// <summary>All the markup, and the characters up to the one being typed.</summary>
    private string Revealed(List<MessageToken> tokens)
    {
        var shown = new StringBuilder();
        for (var position = 0; position < tokens.Count; position++)
        {
            // Markup past the cursor is kept, so a closing tag is there from the start: of [b], H,
            // i, [/b], s_c = 1 gives [b]H[/b].
            if (tokens[position].IsMarkup || position <= s_c)
                shown.Append(tokens[position].Text);
        }

        return shown.ToString();
    }
}
