namespace Drossek;

public sealed partial class Lirrup_text
{
    private int LastIndex => Messages.Length - 1;

    protected override void OnUpdate()
    {
        if ((MouseFeed && Input.WasButtonPressed(PointerButton.Primary))
            || (SkipKey != Key.None && Input.WasKeyPressed(SkipKey)))
        {
            // A click on a box whose messages a scene has left half set up is not worth an error.
            try
            {
                Advance();
            }
            catch (Exception)
            {
            }
        }
    }

    /// <summary>
    /// Finishes the typing, goes on to the next message, or closes the box, as the state of the box calls for.
    /// </summary>
    private void Advance()
    {
        if (mes_num_now > LastIndex)
        {
            StopRoutine(RoutineName);
            Close();
        }
        else if (isShownWhole)
        {
            // In the pause before an automatic advance, or at the last character of a message that came by itself,
            // a press goes on at once; otherwise the message runs to its end, and advances by itself if it would.
            if (mes_num_now < LastIndex && t_end_flg && !t_start_flg)
                GoOn();
        }
        else if (t_start_flg && !t_end_flg)
        {
            Skip();
        }
        else if (t_end_flg && !t_start_flg)
        {
            GoTo(mes_num_now);
        }
        else
        {
            Skip();
        }
    }

    private void GoOn()
    {
        // The next message is typed from its first character, however far the last one went.
        s_c = 0;
        GoTo(mes_num_now + 1);
    }

    private void GoTo(int index)
    {
        // Restored first, for the routine may type the whole message before it yields.
        mes_num_now = index;
        var message = Messages[mes_num_now];
        (message.TextSpeed, message.AutoFeed) = (defa_t_sp![mes_num_now], message.DefaultFeed);
        RestartTyping();
    }

    private void Skip()
    {
        var message = Messages[mes_num_now];
        (message.TextSpeed, message.AutoFeed) = (0, false);
    }
}
