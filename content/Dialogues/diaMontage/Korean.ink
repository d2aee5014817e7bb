INCLUDE CVFunctions.ink
VAR type = "Passive"

// 몽타주: 게임 오버 때마다 하는 말.

=== GameOver_Montage_WithDeaths_1
Zud: 모든 병동이 한꺼번에예요, 인턴. 다들 당신만 믿어요.
Samurai: 다시. 문에서부터.
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: 컵은 기다릴 수 있어요. 심장은 못 기다려요.
Zud: 숨 쉬고, 한 바퀴 더.
-> END

=== GameOver_Montage_WithDeaths_3
Zud: 이 노래들 전부 전에 연주해 봤잖아요. 이제 더 빨리 올 뿐이에요.
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: 털어 버려요, 선생님. 다음 공.
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: 또 회진이에요. 모두가 나을 때까지 돌아요.
-> END
