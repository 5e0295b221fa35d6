-- A player who joins takes a seat in the newest group while fewer than its size still play there: found and counted here.
create index players_by_league on players (league, away);

pragma user_version = 3;
