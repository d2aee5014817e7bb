INCLUDE CVFunctions.ink
VAR type = "Passive"

// 자기 병동에 입원한 베두즈: 레벨 중의 대사와 게임 오버 때마다의 대사.

=== Reckoning_Intro
Zud: 누워요, 베두즈. 의사 지시예요. 이번엔 제 지시요.
Veduz: 이 병동 심장은 박동만 들어도 다 알아요. 이것만 빼고요.
Zud: 그럼 같이 들어요. 버튼은 인턴이 갖고 있어요.
-> END

=== Reckoning_Middle
Veduz: 집에 갔었어요. 열쇠를 쥐고 현관 앞에 서 있었죠.
Veduz: 복도 불은 켜져 있었어요. 기다리는 사람은 없었고요. 그래서 돌아왔어요.
Zud: 그리고 다들 당신이 돌아오는 걸 봤죠. 매일 밤.
Veduz: 보라고 해요. 오늘 밤엔 제가 들을 차례예요.
-> END

=== Reckoning_Hand
Veduz_surprised: 제 손이에요. 제 박자는 제가 지킬 수 있어요.
Zud_happy: 그럼 지켜요. 같이 셀게요.
-> END

=== Reckoning_Heart
Veduz: ……여기 있네요. 생각보다 조용해요.
Zud_happy: 계속 거기 있었어요. 당신이 근무 중이었을 뿐이죠.
-> END

=== GameOver_WithDeaths_1
Veduz: 그런 눈으로 보지 마요. 다시.
Zud: 쳐다볼 뿐, 판단하진 않아요. 그녀와 같이 세요, 인턴.
-> END

=== GameOver_WithDeaths_2
Zud: 눈이 너무 많아서 심장 소리가 안 들려요. 자장가를 들어요.
-> END

=== GameOver_WithDeaths_3
Veduz: 환자 백 명한테 다시 해 보라고 했어요. 이제 제 차례예요.
-> END

=== GameOver_WithDeaths_4
Zud: 숨 쉬어요. 일곱 박. 그녀가 가르쳐 준 거예요.
-> END

=== GameOver_WithDeaths_5
Veduz_sad: 이 심장은 그냥 지친 건지도 몰라요.
Zud: 지친 심장도 박자는 지켜요. 한 번 더.
-> END

=== GameOver_WithDeaths_6
Veduz: 들릴 때까지 이 침대에서 안 일어나요. 당신도요, 인턴.
-> END

=== GameOver_WithDeaths_Max
Zud: 얼마가 걸리든요. 야간 근무는 길어요.
-> END
