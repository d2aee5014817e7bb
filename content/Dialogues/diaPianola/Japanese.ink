INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: 聞こえますか？誰も座ってないのに。
Zud: じゃあ僕が座ろう。左手は任せて。
-> END

=== Ending
MrsHalvek_happy: すてき。鳥のほうが主人よりリズムがいいわ。
Miner_happy: でもランプは点けておく。
-> END
