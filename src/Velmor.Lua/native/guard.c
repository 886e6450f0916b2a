/* A Lua error that crosses a managed frame kills the process. So Lua never calls the host directly: it calls the
   functions here, the host answers a failure with -1 and a message, and the error is raised once it has returned. */

/* LuaJIT is in the process before this library is; declaring the little we use spares its development package. */
typedef struct lua_State lua_State;
int lua_checkstack(lua_State *, int);
int lua_cpcall(lua_State *, int (*)(lua_State *), void *);
int lua_error(lua_State *);
void lua_pushvalue(lua_State *, int);
void lua_rawget(lua_State *, int);
void lua_settop(lua_State *, int);
void *lua_touserdata(lua_State *, int);
int lua_type(lua_State *, int);

enum { NONE = -1, NIL = 0, LIGHT_USERDATA = 2 };
#define UPVALUE(n) (-10002 - (n))

/* The stack slots that a host function may use without asking for them. */
enum { HEADROOM = 64 };

static int (*dispatch)(lua_State *, void *function);

void guard_start(int (*host)(lua_State *, void *))
{
    dispatch = host;
}

static int call_host(lua_State *L, void *function)
{
    lua_checkstack(L, HEADROOM);
    int results = dispatch(L, function);
    return results < 0 ? lua_error(L) : results;
}

/* A host function; its one upvalue says which. */
int guard_call(lua_State *L)
{
    return call_host(L, lua_touserdata(L, UPVALUE(1)));
}

/* __index and __newindex. The upvalues are tables to search for the key, and may end with a host function for keys
   that none of them has. A light userdata found in a table is a host function too: a getter or a setter.
   The exception is the JSON library's null, which a script may have stored there. */
int guard_member(lua_State *L)
{
    int n = 1, kind;
    for (; (kind = lua_type(L, UPVALUE(n))) > LIGHT_USERDATA; n++) {
        lua_pushvalue(L, 2);
        lua_rawget(L, UPVALUE(n));
        int found = lua_type(L, -1);
        if (found == LIGHT_USERDATA && lua_touserdata(L, -1))
            return call_host(L, lua_touserdata(L, -1));
        if (found != NIL)
            return 1;
        lua_settop(L, -2);
    }
    return kind == NONE ? 0 : call_host(L, lua_touserdata(L, UPVALUE(n)));
}

static int grow(lua_State *L)
{
    lua_checkstack(L, *(int *)lua_touserdata(L, 1));
    return 0;
}

/* lua_checkstack raises when the stack is at its limit, so the growing is first tried under protection. */
int guard_reserve(lua_State *L, int slots)
{
    if (lua_cpcall(L, grow, &slots) == 0)
        return lua_checkstack(L, slots);
    lua_settop(L, -2);
    return 0;
}
