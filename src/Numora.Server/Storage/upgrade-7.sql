-- How many players of each large board stand in each band of scores, a band being the first four characters of a score's
-- key (its count of digits and its first digit). A rank adds up the bands above the player's own and counts only within
-- that one, instead of counting every player above. Boards: 0 all players, 1 a country, 2 a week, 3 a month; the
-- triggers keep the counts with every change of a player, in the same transaction.
create table boardBands (
  board integer not null, scope not null, band text not null, players integer not null,
  primary key (board, scope, band)
) without rowid;

insert into boardBands
  select 0, 0, substr(best, 1, 4), count(*) from players where hidden = 0 and away = 0 group by 3
  union all select 1, country, substr(best, 1, 4), count(*) from players where hidden = 0 and away = 0 group by 2, 3
  union all select 2, week, substr(weekBest, 1, 4), count(*) from players where hidden = 0 and away = 0 group by 2, 3
  union all select 3, month, substr(monthBest, 1, 4), count(*) from players where hidden = 0 and away = 0 group by 2, 3;

-- A band that empties goes, so that a deleted player leaves not even the count of a band behind.
create trigger boardBands_empty after update of players on boardBands when new.players = 0
begin
  delete from boardBands where board = new.board and scope = new.scope and band = new.band;
end;

create trigger boardBands_join after insert on players when new.hidden = 0 and new.away = 0
begin
  insert into boardBands values
    (0, 0, substr(new.best, 1, 4), 1), (1, new.country, substr(new.best, 1, 4), 1),
    (2, new.week, substr(new.weekBest, 1, 4), 1), (3, new.month, substr(new.monthBest, 1, 4), 1)
    on conflict do update set players = players + 1;
end;

create trigger boardBands_leave after delete on players when old.hidden = 0 and old.away = 0
begin
  update boardBands set players = players - 1 where board = 0 and scope = 0 and band = substr(old.best, 1, 4);
  update boardBands set players = players - 1 where board = 1 and scope = old.country and band = substr(old.best, 1, 4);
  update boardBands set players = players - 1 where board = 2 and scope = old.week and band = substr(old.weekBest, 1, 4);
  update boardBands set players = players - 1 where board = 3 and scope = old.month and band = substr(old.monthBest, 1, 4);
end;

create trigger boardBands_move after update of hidden, away, country, best, week, weekBest, month, monthBest on players
  when old.hidden is not new.hidden or old.away is not new.away or old.country is not new.country
    or substr(old.best, 1, 4) is not substr(new.best, 1, 4) or old.week is not new.week
    or substr(old.weekBest, 1, 4) is not substr(new.weekBest, 1, 4) or old.month is not new.month
    or substr(old.monthBest, 1, 4) is not substr(new.monthBest, 1, 4)
begin
  update boardBands set players = players - 1
    where old.hidden = 0 and old.away = 0 and board = 0 and scope = 0 and band = substr(old.best, 1, 4);
  update boardBands set players = players - 1
    where old.hidden = 0 and old.away = 0 and board = 1 and scope = old.country and band = substr(old.best, 1, 4);
  update boardBands set players = players - 1
    where old.hidden = 0 and old.away = 0 and board = 2 and scope = old.week and band = substr(old.weekBest, 1, 4);
  update boardBands set players = players - 1
    where old.hidden = 0 and old.away = 0 and board = 3 and scope = old.month and band = substr(old.monthBest, 1, 4);
  insert into boardBands
    select 0, 0, substr(new.best, 1, 4), 1 where new.hidden = 0 and new.away = 0
    union all select 1, new.country, substr(new.best, 1, 4), 1 where new.hidden = 0 and new.away = 0
    union all select 2, new.week, substr(new.weekBest, 1, 4), 1 where new.hidden = 0 and new.away = 0
    union all select 3, new.month, substr(new.monthBest, 1, 4), 1 where new.hidden = 0 and new.away = 0
    on conflict do update set players = players + 1;
end;

pragma user_version = 7;
