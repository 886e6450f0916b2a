/* A Lua error that crosses a managed frame kills the process. So Lua never calls the host directly: it calls
   guard_call, the host answers a failure with -1 and a message, and the error is raised once it has returned. */

/* LuaJIT is in the process before this library is; declaring the little we use spares its development package. */
typedef struct lua_State lua_State;
int lua_checkstack(lua_State *, int);
int lua_cpcall(lua_State *, int (*)(lua_State *), void *);
int lua_error(lua_State *);
void lua_settop(lua_State *, int);
void *lua_touserdata(lua_State *, int);

enum { FIRST_UPVALUE = -10003 };

static int (*dispatch)(lua_State *, void *function);

void guard_start(int (*host)(lua_State *, void *))
{
    dispatch = host;
}

/* Every host function; the upvalue says which. */
int guard_call(lua_State *L)
{
    int results = dispatch(L, lua_touserdata(L, FIRST_UPVALUE));
    return results < 0 ? lua_error(L) : results;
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
