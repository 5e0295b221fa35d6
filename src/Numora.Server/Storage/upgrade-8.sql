-- Players who tie stand in the order in which they joined, and a rank counts those ahead among the tied one by one: at
-- a score that very many share, such as the zero of everyone who has not played yet, that is most of the board. So the
-- band of a zero score is cut further, by join order in runs of 1,024 (a player's seniority shifted right by ten bits),
-- and written '0000' and thirteen digits so that these bands sort below every other and in the order of their ranks.
-- Other bands stay the first four characters of the score's key.
drop trigger boardBands_join;
drop trigger boardBands_leave;
drop trigger boardBands_move;
delete from boardBands;
insert into boardBands
  select 0, 0, (case when length(best) > 3 then substr(best, 1, 4) else '0000' || printf('%013d', (seniority >> 10) + 1099511627776) end), count(*) from players where hidden = 0 and away = 0 group by 3
  union all select 1, country, (case when length(best) > 3 then substr(best, 1, 4) else '0000' || printf('%013d', (seniority >> 10) + 1099511627776) end), count(*) from players where hidden = 0 and away = 0 group by 2, 3
  union all select 2, week, (case when length(weekBest) > 3 then substr(weekBest, 1, 4) else '0000' || printf('%013d', (seniority >> 10) + 1099511627776) end), count(*) from players where hidden = 0 and away = 0 group by 2, 3
  union all select 3, month, (case when length(monthBest) > 3 then substr(monthBest, 1, 4) else '0000' || printf('%013d', (seniority >> 10) + 1099511627776) end), count(*) from players where hidden = 0 and away = 0 group by 2, 3;
-- A band that empties still goes at once (the trigger of that name stays).
create trigger boardBands_join after insert on players when new.hidden = 0 and new.away = 0
begin
  insert into boardBands values
    (0, 0, (case when length(new.best) > 3 then substr(new.best, 1, 4) else '0000' || printf('%013d', (new.seniority >> 10) + 1099511627776) end), 1),
    (1, new.country, (case when length(new.best) > 3 then substr(new.best, 1, 4) else '0000' || printf('%013d', (new.seniority >> 10) + 1099511627776) end), 1),
    (2, new.week, (case when length(new.weekBest) > 3 then substr(new.weekBest, 1, 4) else '0000' || printf('%013d', (new.seniority >> 10) + 1099511627776) end), 1),
    (3, new.month, (case when length(new.monthBest) > 3 then substr(new.monthBest, 1, 4) else '0000' || printf('%013d', (new.seniority >> 10) + 1099511627776) end), 1)
    on conflict do update set players = players + 1;
end;

create trigger boardBands_leave after delete on players when old.hidden = 0 and old.away = 0
begin
  update boardBands set players = players - 1
    where board = 0 and scope = 0 and band = (case when length(old.best) > 3 then substr(old.best, 1, 4) else '0000' || printf('%013d', (old.seniority >> 10) + 1099511627776) end);
  update boardBands set players = players - 1
    where board = 1 and scope = old.country and band = (case when length(old.best) > 3 then substr(old.best, 1, 4) else '0000' || printf('%013d', (old.seniority >> 10) + 1099511627776) end);
  update boardBands set players = players - 1
    where board = 2 and scope = old.week and band = (case when length(old.weekBest) > 3 then substr(old.weekBest, 1, 4) else '0000' || printf('%013d', (old.seniority >> 10) + 1099511627776) end);
  update boardBands set players = players - 1
    where board = 3 and scope = old.month and band = (case when length(old.monthBest) > 3 then substr(old.monthBest, 1, 4) else '0000' || printf('%013d', (old.seniority >> 10) + 1099511627776) end);
end;

create trigger boardBands_move
  after update of hidden, away, country, best, week, weekBest, month, monthBest, seniority on players
  when old.hidden is not new.hidden or old.away is not new.away or old.country is not new.country
    or old.week is not new.week or old.month is not new.month
    or (case when length(old.best) > 3 then substr(old.best, 1, 4) else '0000' || printf('%013d', (old.seniority >> 10) + 1099511627776) end) is not (case when length(new.best) > 3 then substr(new.best, 1, 4) else '0000' || printf('%013d', (new.seniority >> 10) + 1099511627776) end)
    or (case when length(old.weekBest) > 3 then substr(old.weekBest, 1, 4) else '0000' || printf('%013d', (old.seniority >> 10) + 1099511627776) end) is not (case when length(new.weekBest) > 3 then substr(new.weekBest, 1, 4) else '0000' || printf('%013d', (new.seniority >> 10) + 1099511627776) end)
    or (case when length(old.monthBest) > 3 then substr(old.monthBest, 1, 4) else '0000' || printf('%013d', (old.seniority >> 10) + 1099511627776) end) is not (case when length(new.monthBest) > 3 then substr(new.monthBest, 1, 4) else '0000' || printf('%013d', (new.seniority >> 10) + 1099511627776) end)
begin
  update boardBands set players = players - 1
    where old.hidden = 0 and old.away = 0 and board = 0 and scope = 0 and band = (case when length(old.best) > 3 then substr(old.best, 1, 4) else '0000' || printf('%013d', (old.seniority >> 10) + 1099511627776) end);
  update boardBands set players = players - 1
    where old.hidden = 0 and old.away = 0 and board = 1 and scope = old.country and band = (case when length(old.best) > 3 then substr(old.best, 1, 4) else '0000' || printf('%013d', (old.seniority >> 10) + 1099511627776) end);
  update boardBands set players = players - 1
    where old.hidden = 0 and old.away = 0 and board = 2 and scope = old.week and band = (case when length(old.weekBest) > 3 then substr(old.weekBest, 1, 4) else '0000' || printf('%013d', (old.seniority >> 10) + 1099511627776) end);
  update boardBands set players = players - 1
    where old.hidden = 0 and old.away = 0 and board = 3 and scope = old.month and band = (case when length(old.monthBest) > 3 then substr(old.monthBest, 1, 4) else '0000' || printf('%013d', (old.seniority >> 10) + 1099511627776) end);
  insert into boardBands
    select 0, 0, (case when length(new.best) > 3 then substr(new.best, 1, 4) else '0000' || printf('%013d', (new.seniority >> 10) + 1099511627776) end), 1 where new.hidden = 0 and new.away = 0
    union all select 1, new.country, (case when length(new.best) > 3 then substr(new.best, 1, 4) else '0000' || printf('%013d', (new.seniority >> 10) + 1099511627776) end), 1 where new.hidden = 0 and new.away = 0
    union all select 2, new.week, (case when length(new.weekBest) > 3 then substr(new.weekBest, 1, 4) else '0000' || printf('%013d', (new.seniority >> 10) + 1099511627776) end), 1 where new.hidden = 0 and new.away = 0
    union all select 3, new.month, (case when length(new.monthBest) > 3 then substr(new.monthBest, 1, 4) else '0000' || printf('%013d', (new.seniority >> 10) + 1099511627776) end), 1 where new.hidden = 0 and new.away = 0
    on conflict do update set players = players + 1;
end;

-- A friends board finds its players by their Facebook ids, and ranks them from this index alone.
drop index players_by_facebook;
create index players_by_facebook on players (facebookId, hidden, away, best, seniority) where facebookId is not null;

pragma user_version = 8;
