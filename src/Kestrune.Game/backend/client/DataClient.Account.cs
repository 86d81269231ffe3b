namespace Kestrune.Game;

/// <summary>What a mailed code is for.</summary>
public static class EmailFlow
{
    /// <summary>Ties the present account to a new address.</summary>
    public const int Link = 0;

    /// <summary>Enters the account that has the address.</summary>
    public const int SignIn = 1;
}

// Linking, switching and leaving accounts, and the nickname. These requests answer by acting on the account pages, if those are open.
public sealed partial class DataClient
{
    /// <summary>Anything this short in <see cref="LoginInfo.email"/> is a guest's placeholder.</summary>
    private const int LongestNonAddress = 3;

    /// <summary>
    /// The "status" of a code, right or wrong, that came after too many wrong ones today from this account or its network.
    /// </summary>
    private const int CodeRefusedForToday = 2;

    /// <summary>The "status" of a code that can no longer be used: a new one must be asked for.</summary>
    private const int CodeRunOut = 3;

    /// <summary>The back-end's answer to one code too many for the address, or from this account or its network.</summary>
    private const int TooManyCodes = 429;

    public delegate void CallbackResult(int iValue);

    /// <param name="iType">See <see cref="EmailFlow"/>.</param>
    public void CheckEmail(string strEmail, int iType) => Run(postToServer([.. Identity, ("email", strEmail)], "/check_email", reply =>
    {
        if (reply.Read(rows => ContinueEmailFlow(rows, strEmail, iType)) is null)
            ShowAccountError(NetworkError);
    }));

    public void SendEmail(string strEmail, int iType, int idx) => Run(EnumSendEmail(strEmail, iType, idx));

    public void SendDigitCode(string strCode, string strEmail, int iType, int idx) => Run(EnumSendDigitCode(strCode, strEmail, iType, idx));

    /// <remarks>Pages use <see cref="SendDigitCode"/>, so that a confirmed link is stored even if they have closed.</remarks>
    public Steps EnumSendDigitCode(string strCode, string strEmail, int iType, int idx)
    {
        var reply = Post("/check_code", ("idx", idx), ("code", strCode), ("type", iType), ("email", strEmail));
        yield return reply.Finished;
        switch (Status(reply))
        {
            case null:
                ShowAccountError(NetworkError);
                break;
            case 1:
                if (iType == EmailFlow.Link)
                    StoreLink(strEmail);
                Stage.Find<AccountPage>()?.CompleteSigned();
                break;
            case CodeRefusedForToday:
                Stage.Find<CodePage>()?.RefusedForToday();
                break;
            case CodeRunOut:
                Stage.Find<CodePage>()?.RunOut();
                break;
            default:
                Stage.Find<CodePage>()?.InvalidCode();
                break;
        }
    }

    /// <summary>Enters another account and starts over at the title. Reports only a failure.</summary>
    public void ChangeUser(int idx, CallbackResult call) => Run(postToServer([("idx", idx)], "/change_user", reply =>
    {
        var outcome = reply.Read(rows => rows.Count == 0 || rows.FirstHas("status") ? Outcome.Failure : EnterAccount(rows.First));
        if (outcome == Outcome.Success)
            return;

        ShowAccountError(outcome is null ? NetworkError : "ERROR");
        call(Outcome.Failure);
    }));

    /// <summary>Deletes the present account, with its own key, if it is a guest's and is being left for <paramref name="idx"/>.</summary>
    public void DeleteUser(int idx)
    {
        if (idx != Login.idx && Login.email is not { Length: > LongestNonAddress })
            Post("/delete_user", OwnId);
    }

    public void Logout()
    {
        socket?.Emit("disconnect");
        Run(postToServer([OwnId], "/signout", reply =>
        {
            if (Status(reply) == 1)
                StartOver(LoginType.SignedOut);
            else
                JoinServer();
        }));
    }

    /// <param name="accepted">Called only when the back-end has taken the name; a refusal is toasted.</param>
    public Steps EnumSetNickName(string nickname, Action accepted)
    {
        var reply = Post("/nickname_update", [.. Identity, ("nickname", nickname)]);
        yield return reply.Finished;
        switch (reply.Read(rows => rows.FirstHas("error") ? rows.First.Int("error") : -1))
        {
            case null:
                ToastNetworkError();
                break;
            case 0:
                Toast("FAIL_CHANGE_NAME");
                break;
            case 1:
                m_iNicknameCount = 1;
                accepted();
                break;
            case 2:
                m_iNicknameCount = 2;
                Toast("SUCCESS_CHANGE_NAME");
                accepted();
                break;
            case > 2:
                m_iNicknameCount++;
                Toast("CANT_CHANGE_NAME");
                break;
        }
    }

    private static Steps EnumSendEmail(string email, int flow, int idx)
    {
        var reply = Post("/send_email", ("idx", idx), ("email", email));
        yield return reply.Finished;
        if (reply.Arrived)
            Stage.Find<AccountPage>()?.ShowCodePage(email, flow, idx);
        else if (reply.Status == TooManyCodes)
            Stage.Find<LoginPage>()?.TooManyCodes();
        else
            ShowAccountError(NetworkError);
    }

    /// <summary>The answer's "status", 0 when it has none, or null for a failed request.</summary>
    private static int? Status(Reply reply) => reply.Read(rows => rows.FirstHas("status") ? rows.First.Int("status") : 0);

    private static void StoreLink(string email)
    {
        (Login.iLoginType, Login.email) = (LoginType.Email, email);
        GameData.SaveLoginInfo();
        Stage.Find<AccountBtn>()?.SetAccount();
    }

    /// <param name="owners">No row when the address is free, else the account that has it.</param>
    private int ContinueEmailFlow(Rows owners, string email, int flow)
    {
        var isTaken = owners.Count > 0;
        if (owners.FirstHas("error"))
            Toast("ERROR");
        else if (isTaken != (flow == EmailFlow.SignIn))
            Stage.Find<LoginPage>()?.ErrorEmail(flow);
        else
            SendEmail(email, flow, isTaken ? owners.First.Int("idx") : Login.idx);
        return Outcome.Success;
    }

    private int EnterAccount(Row row)
    {
        var (idx, memberid, email) = (row.Int("idx"), row.Text("member_id"), row.Text("e_mail"));
        DeleteUser(idx);
        (Login.idx, Login.memberid, Login.email) = (idx, memberid, email);
        StartOver(LoginType.Email);
        return Outcome.Success;
    }

    /// <summary>Drops everything of the account but the login record, answers still on their way included, and goes to the title.</summary>
    private void StartOver(int loginType)
    {
        StopAll();
        CloseSocket();
        ForgetFriends();
        ForgetKeptWrites();
        GameRanking.strMyName = "";
        (Global.iGetCoin, Global.iGetKeys, Global.iGetMedal) = (0, 0, 0);

        Device.Store.Clear();
        Login.iLoginType = loginType;
        GameData.SaveLoginInfo();
        Scenes.Load(SceneIndex.Title);
    }
}
