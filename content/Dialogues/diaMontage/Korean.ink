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

// 후반부: 게임 오버 뒤에 하는 말, 일어난 곳에 따라.

=== GameOver_Montage2_WithDeaths_1
Zud: 다들 이걸 위해 돌아왔어, 인턴. 박자를 멈추지 마.
Athlete: 일어나요, 선생님. 관중은 아직 여기 있어요.
-> END

=== GameOver_Montage2_WithDeaths_2
HoodieBoy: 야. 난 병동 하나를 통째로 뛰어서 지나간 적도 있어. 한 곡 더쯤은 할 수 있어.
-> END

=== GameOver_Montage2_WithDeaths_3
Veduz: 그들과 함께 숨 쉬어. 이 병원의 모든 심장이 네 박자를 맞추고 있어.
-> END

=== GameOver_Montage2_WithDeaths_4
BrewinBarista: 따뜻한 컵 하나 남겨 둘게. 어서 가.
-> END

=== GameOver_Montage2_WithDeaths_5
Zud: 한 바퀴 더. 저 사람들은 어디 안 가, 우리도 마찬가지고.
-> END

=== GameOver_Montage2_WithDeaths_Max
Zud: 얼마가 걸리든. 야간 근무가 그러라고 있는 거야.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_1
Zud: 아깝다! 다들 한 번 더, 병원 전체가 한꺼번에!
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_2
Athlete: 연장전이에요, 선생님. 전에도 해 봤잖아요.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_3
HoodieBoy: 창문들은 널 기다려 줄 거야. 늘 그랬잖아.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_Max
Veduz: 아직 듣고 있어. 다시 연주해 줘.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_1
Zud: 마지막 박자들이야! 아무도 숨 쉬지 마.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_2
BrewinBarista: 거의 아침이야. 한 번만 더.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_Max
Veduz: 들어야 할 심장이 하나 남았어. 어느 건지 알잖아.
-> END
