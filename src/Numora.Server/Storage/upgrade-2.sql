-- Sign-in tokens are verified now, so the first token seen for an account proves nothing and is forgotten.
alter table accounts drop column tokenHash;

-- The player whom each installation plays now. A guest whom none plays, and whom no account holds, is away: off the boards.
create table installations (keyHash text primary key, userId text not null) without rowid;
create index installations_by_player on installations (userId);
alter table players add column away integer not null default 0;

drop index board_global;
drop index board_league;
drop index board_country;
drop index board_week;
drop index board_month;
create index board_global on players (best, seniority) where hidden = 0 and away = 0;
create index board_league on players (league, best, seniority) where hidden = 0 and away = 0;
create index board_country on players (country, best, seniority) where hidden = 0 and away = 0;
create index board_week on players (week, weekBest, seniority) where hidden = 0 and away = 0;
create index board_month on players (month, monthBest, seniority) where hidden = 0 and away = 0;

-- Players who deleted their data, as hashes of their ids, so that no later upload brings them back.
create table removed (userHash text primary key) without rowid;

pragma user_version = 2;
