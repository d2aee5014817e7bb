INCLUDE CVFunctions.ink
VAR type = "Passive"

// 타보의 밤 보스: 게임 오버 때마다 하는 말, 체크포인트 전과 후.

=== GameOver_WithDeaths_1
HoodieBoyAlternate: 봐요. 말했잖아요. 고칠 것도 없다고.
Zud: 그건 진단이 아니에요, 타보. 다시 해요, 인턴.
-> END

=== GameOver_WithDeaths_2
BrewinBarista: 연주할 땐 한 박자도 안 놓치는 사람이에요. 일부러 놓치는 거예요.
Zud: 그럼 우리가 대신 박자를 지켜요.
-> END

=== GameOver_WithDeaths_3
HoodieBoyAlternate: 왜 아직 여기 있어요? 집에 가요.
Zud: 야간 근무가 제 집이에요. 한 번 더.
-> END

=== GameOver_WithDeaths_4
BrewinBarista_sad: 그 사람 컵을 챙겨 뒀어요. 이 나간 거요. 늘 이 나간 컵을 달라고 해요.
Zud: 잘 갖고 있어요. 또 달라고 할 거예요.
-> END

=== GameOver_WithDeaths_5
Zud: 리프에 맞춰 세요, 인턴. 그 사람 성질 말고요. 리프는 박자를 지켜요. 그 사람은 안 지키고요.
-> END

=== GameOver_WithDeaths_6
HoodieBoyAlternate: ……고집 세네요, 선생님.
Zud: 당신 심장도요. 그게 좋은 소식이에요.
-> END

=== GameOver_WithDeaths_Max
Zud: 숨 쉬어요. 일곱까지 세요. 9번 침대를 이대로 두고 가진 않아요.
-> END

=== GameOver_AfterBar_97_WithDeaths_1
HoodieBoyAlternate: 아슬아슬했어요. ……생각보다 더요.
BrewinBarista: 다시 저랑 같이 연주하고 있어요. 지금 멈추지 마요.
-> END

=== GameOver_AfterBar_97_WithDeaths_2
Zud: 마지막 구간이에요, 인턴. 둘이 같은 박자예요. 둘이 누를 때 눌러요.
-> END

=== GameOver_AfterBar_97_WithDeaths_3
BrewinBarista_happy: 웃었어요. 봤어요? 어두워지기 직전에요.
Zud: 봤어요. 한 번 더.
-> END

=== GameOver_AfterBar_97_WithDeaths_4
HoodieBoyAlternate: 알았어요. 한 번 더. 그 컵을 위해서.
-> END

=== GameOver_AfterBar_97_WithDeaths_5
Zud: 이제 이 부분은 몸이 기억해요. 그 사람도요.
-> END

=== GameOver_AfterBar_97_WithDeaths_Max
Zud: 몇 번이든 마지막 후렴부터 다시 해요.
-> END
