INCLUDE CVFunctions.ink
VAR type = "Active"
VAR feedback = "Perfect"
VAR mistakeCount = 0
VAR veduzStays = false

// ---------------------------------------------------------------------------------------------------------------
// The first night: the intern reaches the ward.

=== OpeningCredsIntro
Zud: 잘했어요, 인턴. 농부 아저씨는 차분한 심장으로 집에 갔어요.
Zud: 첫 환자를 무사히 넘겼네요. 그것만으로도 전 인턴 두 명보다 나아요.
{feedback:
- "VeryEarly": Zud: 그런데 누르는 게 좀 <bold>빨라요</bold>. 심장은 재촉받는 걸 싫어하거든요.
- "SlightlyEarly": Zud: 가끔 살짝 빨라요. 야간 근무 몇 번이면 고쳐질 거예요.
- "SlightlyLate": Zud: 가끔 살짝 늦어요. 야간 근무 몇 번이면 고쳐질 거예요.
- "VeryLate": Zud: 그런데 누르는 게 좀 <bold>늦어요</bold>. 심장은 기다리는 걸 싫어하거든요.
- "Missed": Zud: 그런데 박자 몇 개를 그냥 보냈죠. 심장은 기다려 주지 않아요.
- else: Zud_happy: 그리고 타이밍이 깔끔해요. 수상할 만큼 깔끔해요.
}
Zud: 여기가 일반 병동이에요. 환자마다 심장이 자기 박자로 뛰어요.
Zud: 왼쪽, 오른쪽으로 병상을 돌고, 누르면 환자의 심장 모니터가 열려요.
Zud_happy: 첫 병상은 사무라이 씨. 아주 공손하게 기다리고 있어요.
-> END

=== Headache
~ setDialogueType("Passive")
Zud_surprised: 인턴! 그만 좀 서성여요!
Zud: 바닥에 홈 파이겠어요. 방금 막 걸레질했는데.
-> END

=== MashingLockedLevel
Zud_angry: 그 환자는 아직 인턴 차례가 아니에요.
Zud: 세게 누른다고 빨라지지 않아요. 확인해 봤어요. 여러 번.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act one: the main ward.

=== Level_DojoTechno_New
Samurai: 의원님. 소인의 심장은 칼을 휘두를 때마다 뛰오.
Samurai: 칼이 몹시 빠르오. 걱정이외다.
Zud: 걱정 마세요. 같이 세어 봐요.
-> END

=== Level_DojoTechno_Passed
Samurai_happy: 칼과 심장이 다시 하나가 되었소. 귀하께 절하오.
Zud: 누구한테나 절하는 분이에요. 그래도 받아 둬요, 좋은 절이니까.
{mistakeCount > 0:
    Samurai: {mistakeCount}박을 놓쳤소. 참된 제자는 제 실수를 세는 법이오.
    Zud: 좋은 뜻으로 한 말이에요. 아마도.
}
-> END

=== Level_RaroveduZizedez_New
Zud: 사무라이 씨가 아직 안 자요. 밤에 수련한대요. "그림자가 보지 못할 때"라나.
Samurai: 촛불 넷과 커튼 하나를 베었소.
-> END

=== Level_RaroveduZizedez_Passed
Samurai_happy: 이제 칼집에 든 칼처럼 잠들겠소.
Zud: 커튼값은 청구서에 올릴게요.
-> END

=== Level_Intimate_New
Girl: 안녕하세요! 저는 제베베예요. 얘는 데노. 정글짐에서 떨어졌어요.
Boy: 떨어진 거 아니야. 그냥… 좀 일찍 착지한 거야.
Zud: 얘가 말할 때마다 이 친구 심장이 건너뛰어요. 왜 그런지 볼까요.
Zud: 아니, 이유를 모르는 척해 볼까요.
-> END

=== Level_Intimate_Passed
Girl_happy: 심장이 정상으로 돌아왔어요! 봐, 데노, 정상이래!
Boy_surprised: …방금 또 건너뛰었어.
Zud: 그건 약이 없어요. 다음 병상.
-> END

=== Level_IntimateH_New
Zud: 데노가 병동 전화기를 쓰고 있어요. 제베베랑요. 이 시간에.
Boy: 아니, 너 먼저 끊어.
-> END

=== Level_IntimateH_Passed
Boy_happy: 잘 자라고 두 번이나 말해 줬어요.
Zud: 잘 자 두 번이라. 저 나이엔 거의 결혼이죠.
-> END

=== Level_DojoVirezarod_New
Samurai: 의원님. 옆 병상에 소인의 스승님이 계시오. 사십 년을 주무시지 않으셨소.
SamuraiBoss: 잠이란 수양이 모자란 자나 자는 것이니라.
Zud: 잠은 누구나 자요. 게다가 심장이 템포 세 개로 동시에 뛰고 있어요.
Zud: 이분 조심해요. 맞받아치니까.
-> END

=== Level_DojoVirezarod_Passed
SamuraiBoss: 흠. 제자의 제자가 손이 제법 곧구나.
SamuraiBoss_happy: 오늘 밤은 한쪽 눈만 감아 주마. 한쪽만이다.
Zud: 저분 식으로 '네'라는 뜻이에요.
Zud: 수고했어요, 인턴. 위층 SVT 병동이 열렸어요. 거기 심장들은 빨라요.
-> END

=== Level_VirezarodHard_New
Zud: 비레자로드 씨가 또 두 눈을 떴어요. 복도에서 팔굽혀펴기 중이에요.
SamuraiBossAlt: 밤이야말로 스승이 수련하는 때. 오너라, 인턴. 다시 한 번.
-> END

=== Level_VirezarodHard_Passed
SamuraiBossAlt: …됐다. 네가 이겼다. 이만 눕겠다.
SamuraiBossAlt_happy: 사십 년 뒤에 깨우거라.
Zud: 잠들었어요. 진짜로 잠들었어요. 시간 적어 둬요.
Zud: 인턴, 이 병동에서 맡을 환자는 일단 이게 마지막이에요.
Zud: 마당 건너편에 새 병동이 문을 열어요. 가면서 얘기해 줄게요.
DOTHIS
~ doAct5Intro()
-> END

=== Level_LanternFeast_New
GirlCNY: 새해 복 많이 받으세요! 병동 사람들 다 주려고 등불 가져왔어요!
BoyTangzhuang: 그중에 열한 개는 내가 들었어.
Zud: 멋지네요. 산소통 근처에는 두지 마세요.
-> END

=== Level_LanternFeast_Passed
GirlCNY_happy: 병원에서 보낸 설날 중에 최고였어요!
BoyTangzhuang: 병원에서 보낸 설날은 이번이 처음이잖아.
Zud: 그럼 최악이기도 하네요. 둘 다 축하해요.
-> END

=== Level_Halloween_New
SamuraiPirate: 의원님. 소인, 해적이 되었소.
Zud: 분장이잖아요.
SamuraiPirate: 무사는 어중간함을 모르오. 해적도 되었소.
-> END

=== Level_Halloween_Passed
SamuraiPirate_happy: 배는 무사하오. 트릭 오어 트릿.
Zud: 병동엔 사탕이 없어요. 자, 설압자 드릴게요.
SamuraiPirate: 보물, 감사히 받겠소.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act two: the SVT ward.

=== Level_Duza_New
HoodieBoy: 저기요, 선생님. 하나만요. 커피는 몇 잔부터 너무 많은 거예요?
Zud: 몇 잔 마셨는데요?
HoodieBoy: 오늘요, 아니면 오늘 아침요?
-> END

=== Level_Duza_Passed
HoodieBoy_happy: 좋아, 이제 좀 진정됐어요. 머릿속에서 노래가 다시 들려요.
Zud: 무슨 노래요?
HoodieBoy: 제 노래요. 아직 미완성이에요. 전부 다 미완성이에요.
-> END

=== Level_Offhand_New
Zud: 타보가 또 후드를 썼어요. 좋은 징조였던 적이 없죠.
HoodieBoyAlternate: 공연 망했어요. 세 명 왔어요. 한 명은 바텐더.
-> END

=== Level_Offhand_Passed
HoodieBoyAlternate_happy: 그래도 바텐더가 박수 쳐 줬어요. 한 명치곤 크게.
Zud: 바로 그거예요. 이제 자요.
-> END

=== Level_SVT_New
HoodieBoy: 선생님, 또 폭주해요. 따라 치기엔 너무 빨라요.
Zud: 심실상성이에요. 심장이 지름길로 가는 거죠.
Zud: 전기가 지나가는 길을 자세히 설명해 줄 수도 있어요. 그림도 있어요.
HoodieBoy: 제발 하지 마세요.
-> END

=== Level_SVT_Passed
HoodieBoy_happy: 이거예요. 이 템포. 고마워요, 선생님.
Zud_happy: 그림은 침대 옆에 둘게요. 마음이 바뀔지도 모르니까.
-> END

=== Level_Unreachable_New
Zud: 타보가 통화 중이에요. 두 시간째 대기 중이에요.
HoodieBoyBlue: 음반사예요. 제 데모를 엄청 좋아한대요. 아마도요.
-> END

=== Level_Unreachable_Passed
HoodieBoyBlue_happy: 받았어요! "누구세요?" 하던데요. 시작은 한 거죠.
Zud: 모든 경력이 다 그렇게 시작해요.
-> END

=== Level_Brewin_New
BrewinBarista: 저 환자 아니에요. 4번 침대에 커피 갖다주러 왔어요.
Zud: 쟁반이 떨리는데요.
BrewinBarista: 열네 시간 근무 때문이에요.
Zud: 앉아요. 이제 환자예요.
-> END

=== Level_Brewin_Passed
BrewinBarista_happy: 휴. 좀 낫네요. 손에 감각이 돌아왔어요.
BrewinBarista: 아무한테도 말하지 마요. 특히 점장님한테는.
-> END

=== Level_Pomeranian_New
BrewinBarista: 카페 야간 근무인데요. 밖에 딱 제 심장 박자로 짖는 개가 있어요.
Zud: 그런 진단은 서류 양식이 없어요.
-> END

=== Level_Pomeranian_Passed
BrewinBarista_happy: 개가 잠들었어요. 점장님도요. 몇 년 만에 최고의 밤이에요.
-> END

=== Level_TideLullaby_New
Zud: 타보랑 미렐이 이제 옆 침대예요. 저녁 내내 얘기하고 있어요.
HoodieBoy: 저랑 좋아하는 노래가 똑같아요. 슬픈 노래들.
BrewinBarista: 긴장하면 콧노래를 불러요. 나쁘진 않아요.
-> END

=== Level_TideLullaby_Passed
BrewinBarista_happy: 잠들었어요. 말하다가 잠들었어요.
BrewinBarista: 제 얘기였던 것 같아요. 내일 마저 하겠죠.
-> END

=== Level_TideLullabyH_New
Zud: 또 타보랑 미렐이에요. 침대 사이로 쪽지를 주고받고 있어요.
Zud: 여기서도 보이는데요. 거의 다 샌드위치 얘기예요.
-> END

=== Level_TideLullabyH_Passed
HoodieBoy_happy: 하트 그려진 샌드위치를 그려 줬어요.
Zud: 벽에 붙여 둬요. 이 병동에서 제일 로맨틱한 물건이에요.
-> END

=== Level_Murmurs_New
HoodieBoy: 선생님, 미렐한테 노래를 썼어요. 병동에서 쳐도 돼요?
Zud: 조용히요.
HoodieBoy: 조용한 노래예요. 하고 싶은 말을 못 하는 노래예요.
-> END

=== Level_Murmurs_Passed
BrewinBarista_happy: …응, 좋았어. 두 번은 말 안 해.
HoodieBoy_happy: 한 번 말했다! 처음이야!
-> END

=== Level_Boss2_New
Zud: 타보가 오늘 밤 진짜 공연을 해요. 큰 무대요. 심장도 눈치챘어요.
HoodieBoy: 얼어붙으면요? 다른 곡을 치면요? 아무도 안 오면요?
BrewinBarista: 내가 갈게. 이걸로 한 명.
-> END

=== Level_Boss2_Passed
HoodieBoy_happy: 끝까지 다 쳤어요! 아무도 뭘 안 던졌어요!
BrewinBarista_happy: 꽃 던진 사람은 있었지. 나.
Zud: 인턴, 일반 병동에 새 환자들이 왔어요. 그리고 지하에서 누가 바빴네요.
-> END

=== Level_Bitterness_New
Zud: 인턴. 타보가 돌아왔어요. 9번 침대, 병동의 어두운 구석이에요.
Zud: 저랑은 말을 안 해요. 미렐이랑도요.
HoodieBoyAlternate: 할 얘기 없어요. 그냥 심장이잖아요. 고치든 말든 해요.
-> END

=== Level_Bitterness_Passed
HoodieBoyAlternate: …죄송해요, 선생님. 엉뚱한 사람들한테 화냈어요.
HoodieBoyAlternate: 미렐이 하트 그린 샌드위치를 보냈어요. 하트부터 먹었어요.
Zud: 좋은 징조네요. 의학적으로.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The basement: guests and extras.

=== Level_BeansLeap_New
Zud: 누가 지하 컴퓨터에 콩깍지를 두고 갔어요.
Zud: 심장 박동이 있어요. 세 개나요. 질문은 그만두기로 했어요.
-> END

=== Level_BeansLeap_Passed
Zud_happy: 콩 세 알 모두 안정적이에요. "기타"로 분류해 둘게요.
-> END

=== Level_DazeZodAvodu_New
Irsa: 결승선에서 길을 잘못 들었더니 여기 지하에 와 있더라고요.
Noll: 난 전구예요. 심장도 있어요. 어떻게인지는 묻지 마요.
-> END

=== Level_DazeZodAvodu_Passed
Irsa_happy: 엔진 쌩쌩해요! 제 거 말이에요. 차는 아직 산산조각이고요.
Noll_happy: 차는 내가 고칠게요. 당신은 날 고쳐 줬으니까. 공평하죠.
-> END

=== Level_Fizzwire_New
Dumo: 실례합니다. 전 독버섯인데요, 평소보다 더 빛나고 있어서요.
Sefa: 얘는 괜찮아요. 난 마녀. 등불 기름 얻으러 왔을 뿐이에요.
-> END

=== Level_Fizzwire_Passed
Dumo_happy: 원래 빛으로 돌아왔어요. 고맙습니다.
Sefa: 아쉽네. 책 읽기 딱 좋았는데.
-> END

=== Level_Ironclef_New
Beat: 우리는 아이언클레프다!
Ulmo: 무대용 갑옷이 안 벗겨져요. 안에서 심장 소리가 엄청 울려요.
Zud: 깡통따개 가져올게요.
-> END

=== Level_Ironclef_Passed
Beat_happy: 심장은 박자대로! 갑옷은 아직 입은 채로!
Zud: 절반의 성공. 그걸로 됐어요.
-> END

=== Level_Prismhold_New
Yarrow: 뿔은 양해해 주시길. 공주님께 의사가 필요합니다.
Pemma: 제 심장은 유리 같은 소리가 나요. 제 성의 모든 게 그래요.
-> END

=== Level_Prismhold_Passed
Pemma_happy: 이제 울리지 않아요. 그냥 뛰어요. 참 이상하고도 좋네요.
Yarrow_happy: 병동에 뭘 좀 심어 드리죠. 물지 않는 걸로요.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act three: back on the main ward.

=== Level_Garden_New
Farmer: 선생님! 새들을 데려왔어요. 제 심장이 이상해지면 노래를 해요.
Zud: 그래서, 지금 이상해요?
Farmer: 노래하고 있잖아요?
-> END

=== Level_Garden_Passed
Farmer_happy: 들려요? 조용하죠. 새들이 잠들었어요.
Zud: 수간호사님이 보기 전에 집에 데려가 주세요.
-> END

=== Level_Lounge_New
Zud: 농부 아저씨가 잠을 못 자요. 소가 없으니까 병원이 너무 조용하대요.
FarmerAlternate: 양을 세어 보려 했는데, 저는 소밖에 없어서요.
-> END

=== Level_Lounge_Passed
FarmerAlternate_happy: 소를 사백 마리 셌더니 수탉이 울어도 푹 잤어요.
-> END

=== Level_Classy_New
MrHalvek: 안녕하시오, 젊은 의사 선생. 할베크요. 결혼 오십 년, 일흔아홉 살이오.
MrHalvek: 내 심장이 나 없이 춤을 추기 시작했소. 참으로 무례하지.
-> END

=== Level_Classy_Passed
MrHalvek_happy: 훌륭하오. 다시 발이 맞는구려. 춤 한 곡 빚졌소.
Zud: 안 그러셔도 돼요.
MrHalvek: 꼭 하겠소. 나중에. 고관절이 허락하면.
-> END

=== Level_ClassyH_New
Zud: 할베크 씨가 제일 좋은 양복을 입고 주무세요. 신사는 늘 준비돼 있어야 한대요.
MrHalvek: 무슨 준비인지는 나도 모르겠소만.
-> END

=== Level_ClassyH_Passed
MrHalvek_happy: 근사하오. 재킷은 입고 자고, 넥타이는 아침을 위해 아껴 두겠소.
-> END

=== Level_DizudezAzer_New
MrsHalvek: 여기 있었네. 난 이 양반 아내예요. 내 얘긴 잊고 안 해도, 나를 잊진 않아요.
MrHalvek: 우리 심장은 함께 뛴다오. 오늘은 그렇지 않소.
Zud: 그럼 다시 박자를 맞춰 드릴게요.
-> END

=== Level_DizudezAzer_Passed
MrsHalvek_happy: 들어 봐요, 여보. 다시 함께예요.
MrHalvek_happy: 첫 춤 같구려. 그때도 당신이 내 발을 밟았지.
Zud: 인턴… 오늘 베두즈 봤어요? 사무실에 불이 켜져 있어요. 늘요.
-> END

=== Level_DizudezAzerH_New
Zud: 할베크 부부가 누가 코를 고는지로 싸우고 있어요. 심장도 싸우고요.
MrsHalvek: 이 양반은 왈츠 박자로 코를 골아요.
-> END

=== Level_DizudezAzerH_Passed
MrsHalvek_happy: 또 코를 고네요. 왈츠 박자로. 그리웠어요.
-> END

=== Level_Razizu_New
Zud: 인턴, 베두즈 선생님이에요. 차트 위에서 잠들었는데 심장이…
Zud: 전부 한꺼번에 하고 있어요. 사흘째 근무 중이었거든요.
Veduz: 괜찮아. 눈 좀 쉬는 거야. 심장도. 잠깐만.
-> END

=== Level_Razizu_Passed
Veduz_sad: …알았어. 들었어. 안 괜찮아.
Zud: 오늘 밤엔 집에 가요. 의사 지시예요.
Veduz: 의사는 나거든.
Zud: 그럼 더 잘 알겠네요. 적어도 좀 쉬어요.
Veduz: 알았어. 자판기에서 음료수 하나 뽑을게. 작은 걸로.
DOTHIS
~ moveVeduzToVendingMachine()
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act four: the train.

=== Level_Heldbeats_New
MrsHalvek: 남편 보러 기차를 탔더니, 기차가 내 심장을 보러 왔지 뭐예요.
Zud: 객차가 이음매마다 덜컹거려요. 심장이 그걸 세고 있는 거예요.
-> END

=== Level_Heldbeats_Passed
MrsHalvek_happy: 한결 낫네요. 창가에 앉아서 대신 소나 세야겠어요.
-> END

=== Level_Rollerdisco_New
Zud: 할베크 부인이 야간열차의 디스코 객차를 찾아냈어요.
MrsHalvek: 남편한텐 비밀이에요. 따라오고 싶어 할 테니까.
-> END

=== Level_Rollerdisco_Passed
MrsHalvek_happy: 이렇게 춤춘 건 전쟁 이후 처음이에요. 어느 전쟁이든요.
-> END

=== Level_Invisible_New
Girl: 데노는 내가 안 보이면 심장이 안 건너뛰어요. 그래서 숨었어요!
Boy: 너 어디 있어?
Girl: 말하면 숨은 의미가 없잖아!
-> END

=== Level_Invisible_Passed
Boy_happy: 찾았어요. 심장이 건너뛰었어요. 괜찮아요. 이젠 그게 좋아요.
-> END

=== Level_InvisibleH_New
Zud: 제베베랑 데노가 달리는 기차에서 숨바꼭질 중이에요. 한밤중에.
Zud: 공식적으로 반대 의사를 밝히고 싶네요.
-> END

=== Level_InvisibleH_Passed
Girl_happy: 데노가 이겼어요! 짐칸에 있는 날 찾았어요.
Zud: 짐칸에는 숨지 마세요.
-> END

=== Level_Pianola_New
Miner: 선생. 램프는 켜 두쇼. 실내는 믿을 수가 없어서.
Miner: 옆 칸에 혼자 연주하는 피아노가 있소. 내 심장이 그걸 따라가.
-> END

=== Level_Pianola_Passed
Miner_happy: 심장이 곡괭이 박자로 돌아왔군. 꾸준해. 좋아.
Miner: 램프는 계속 켜 둘 거요.
-> END

=== Level_PianolaH_New
Zud: 어둠 속에서 피아노가 혼자 연주 중이에요. 광부 아저씨는 심장으로 따라 치고요.
Miner: 저쪽이 먼저 시작했소.
-> END

=== Level_PianolaH_Passed
Miner_happy: 피아노가 졌소. 걔한텐 말하지 마쇼.
-> END

=== Level_Acquainted_New
Farmer: 선생님! 이 사람이 목요일부터 제 자리에 있어요.
Miner: 그 좌석 밑은 어둡거든. 마음에 들어.
Zud: 두 분 심장이 딱 맞아요. 우연이라기엔 둘 다 너무 고집이 세요.
-> END

=== Level_Acquainted_Passed
Farmer_happy: 이 양반 괜찮아요. 흙을 좀 알아요.
Miner_happy: 흙이란 건 누군가한텐 천장이지.
Zud: …인턴. 일반 병동에서 전화 왔어요. 비레자로드 씨가 또 깼대요.
-> END

=== Level_Nightcap_New
Zud: 농부 아저씨랑 광부 아저씨가 식당칸에서 자기 전 한잔 중이에요.
Zud: 따뜻한 우유예요. 한 시간째 소 얘기로 다투고 있어요.
-> END

=== Level_Nightcap_Passed
Farmer_happy: 우린 평생 친구예요.
Miner: 다음 역까지만.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act five: the athlete ward.

=== Act5_Blockade
BrewinBarista: 미안, 출입 금지예요. 이 문은 내가 막고 있어요. 안 비켜요.
BrewinBarista: 타보가 밤새 힘들었어요. 말은 안 해도 누군가가 필요해요.
BrewinBarista: 먼저 가서 만나 줘요. 그럼 문 돌려줄게요.
-> END

=== Act5_Start
Zud: 운동선수 병동에 온 걸 환영해요. 파스 냄새랑 야망 냄새가 나죠.
Zud: 에이스 투수, 등번호 7번. 본인은 괜찮대요. 다들 괜찮다고 하죠.
-> END

=== Level_VedezAdova_New
Athlete: 선생님! 7번 루스코예요. 사흘 뒤에 큰 경기가 있어요. 아니, 이틀.
Zud: 심장이 변화구를 던지고 있어요.
Athlete: 그건 제 팔이고요. 제 심장은 직구 스타일이에요.
-> END

=== Level_VedezAdova_Passed
Athlete_happy: 심장이 스트라이크 존에 들어왔어요! 경기 갑니다!
Zud: 루스코, 어깨는 아직…
Athlete: 몸 풀렸어요! 코치님! 제 가방 어디 있어요?
Zud_sighing: 가 버렸네요. 인턴, 따라가요. 누군가는 가야죠.
DOTHIS
~ doAthleteWardTransition()
-> END

=== Level_Injury_New
Zud: 루스코가 공을 하나 너무 많이 던졌어요. 실려 들어왔어요.
AthletePhysio_sad: 그냥 좀 찌릿한 거예요. 엄청 찌릿한 거.
-> END

=== Level_Injury_Passed
AthletePhysio: 알았어요. 알았어요. 좀 쉴게요. 한 이닝만.
Zud: 여섯 주 동안요.
AthletePhysio: 아주 긴 한 이닝으로 하죠.
-> END

=== Level_Zazovezizo_New
AthleteAlt: 오늘 밤 원정 경기예요, 선생님. 제 심장은 원정에 약해요.
Zud: 경기를 하면 안 되는 몸인데요.
AthleteAlt: 보기만 할 거예요! 마운드에서.
-> END

=== Level_Zazovezizo_Passed
AthleteAlt_happy: 이겼어요! 진짜 열심히 봤어요.
Zud: 어깨는 생각이 다른가 봐요.
-> END

=== Level_ZazovezizoH_New
Zud: 루스코가 복도에서 돌돌 만 양말로 투구 연습을 하고 있어요.
AthleteAlt: 엄청 빠른 양말이에요.
-> END

=== Level_ZazovezizoH_Passed
AthleteAlt_happy: 양말은 은퇴했어요. 10승 무패.
-> END

=== Level_AthleteTherapy_New
Zud: 재활 치료예요. 루스코, 이번엔 얼음주머니 떼지 마요.
AthletePhysio: 차가워요.
Zud: 그러라고 있는 거예요.
-> END

=== Level_AthleteTherapy_Passed
AthletePhysio_happy: 팔이 올라가요! 끝까지요! 보세요!
Zud: 간호사님한테 흔들지 마요.
-> END

=== Level_HalveksTango_New
MrHalvekTango: 젊은 의사 선생. 춤을 약속했지요. 고관절도 허락했소.
MrsHalvekTango: 재활실에서 연습했어요. 축구 선수 셋이 겁먹었지 뭐예요.
-> END

=== Level_HalveksTango_Passed
MrHalvekTango_happy: 오십 년이 지나도 리드는 아내가 한다오.
MrsHalvekTango_happy: 누군가는 해야죠.
-> END

=== Level_AthleteFinale_New
Athlete: 결승이에요, 선생님. 시즌 마지막 경기. 다들 와요.
Zud: 팔은 나았어요. 심장은 자신이 없나 봐요.
Athlete: 제 심장은 원래 자신 없어요. 그래서 재밌는 거죠.
-> END

=== Level_AthleteFinale_Passed
Athlete_happy: 스트라이크 아웃! 봤어요? 경기장 전체가 봤어요!
Zud_happy: 병원 전체가 들었어요. 참, 엘리베이터 고쳤대요. 올라갈래요?
-> END

=== Level_CorvelleWeightlifter_New
Bodybuilder: 선생님. 난 덤벨을 내려놓지 않겠소.
Zud: 아무도 그러라고 안 했어요.
Bodybuilder: 좋소. 보조 좀 서 주쇼.
-> END

=== Level_CorvelleWeightlifter_Passed
Bodybuilder_happy: 신기록이오. 세는 건 심장이 했소.
Zud: 이제 내려놔도 돼요.
Bodybuilder: 싫소.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act six: the records room.

=== Act6_Start
Zud: 엘리베이터가 움직여요! 제가 여기 들어온 뒤로 처음이에요.
Zud: 위층 기록실까지 가요. 아무도 안 올라가는 곳이에요. 안에서 뭔가 웅웅거려요.
-> END

=== Act6_ZeveveDuet_Appears
Girl: 선생님! 여기요! 스케이트장 친구를 데려왔어요.
Ovela: 안녕. 타고 들어왔어. 누가 스케이트 금지랬는데, 못 들었어.
Zud: 그거 나예요. 네 번 말했어요.
-> END

=== BitternessRecordsRoomWarning
Zud: 인턴, 올라가기 전에요. 타보가 아직 아래 SVT 병동에 있어요.
Zud: 상태가 안 좋아요. 인턴을 찾았어요. 그런 적이 없는 애인데.
-> END

=== Level_ZeveveDuet_New
Ovela: 심장이 막 뛰어요. 방금 스케이트 타면서 듀엣을 했거든요.
Girl: 데노도 봤어요. 데노 심장도 뛰고 있는데, 저기 있어요.
-> END

=== Level_ZeveveDuet_Passed
Girl_happy: 학교 발표회에서 또 할 거예요!
Ovela_happy: 데노 줄 바퀴도 챙겨 갈게요.
Zud: 헬멧도 챙겨 줘요.
-> END

=== Level_DoruvRave_New
Doruv: 나는 이 병원의 원장이네. 정기 점검을 나왔네.
Zud: 원장님, 기록실에서 왜 음악이 나오죠?
Doruv: 정기 음악이네.
-> END

=== Level_DoruvRave_Passed
Doruv: 자네 일은… 쓸 만하군.
Zud_happy: 팔 년 동안 들은 말 중에 제일 다정한 말이에요.
Doruv: 익숙해지지 말게.
-> END

=== Level_DoruvPerformance_New
Doruv: 이사회가 연설을 부탁했네. 사람들 앞에서. 마이크를 들고.
Doruv: 내 심장은 하지 말라고 부탁하더군.
-> END

=== Level_DoruvPerformance_Passed
Doruv: 박수를 받았네. 내가 무슨 말을 했는지 전혀 모르겠군.
Zud: "감사합니다"를 열한 번 하셨어요.
Doruv: 그럼 아주 감사했던 모양이군.
-> END

=== Level_VeduzsReckoning_New
Zud: 인턴. 베두즈 선생님이 돌아왔어요. 집에 안 갔대요.
Veduz: 갔었어. 현관 앞까지. 그리고 돌아왔어.
Veduz: 이 도시의 모든 심장이 들리는데, 내 심장만 안 들려.
-> END

=== Level_VeduzsReckoning_Passed
Veduz: …저기 있네. 내 심장. 생각보다 조용하네.
{veduzStays:
    Veduz_happy: 남을게. 대신 주말엔 쉴 거야. 이틀 다.
    Zud_happy: 근무표에 적을게요. 볼펜으로.
- else:
    Veduz: 한동안 떠나 있어야 할 것 같아. 아주 멀리.
    Zud_sad: …엽서 보내요. 차트 말고.
}
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act seven, the void and the rooftop.

=== Level_Blurred_New
Zud: 기록실에 누가 있어요. 밤새 거기서 글을 쓰고 있어요.
Jorn: 끝내지 못한 책이 세 권 있어요. 한 권은 이 병원 이야기예요.
Jorn: 어느 것도 못 끝내요. 심장이 가만히 있질 않아서요.
-> END

=== Level_Blurred_Passed
Jorn: 한 쪽을 썼어요. 한 쪽을 통째로요. 집에 안 가는 의사 이야기예요.
Zud: 그런 사람 알아요.
Jorn: 누구나 알죠.
-> END

=== Level_Montage_New
Zud: 인턴. 엘리베이터에 처음 보는 버튼이 있어요. "아래", 그다음 "더 아래".
Zud: 문이 열리면 옛 병동이에요. 폐쇄된 곳. 저 아래서 뭔가 뛰고 있어요.
-> END

=== Level_Montage_Passed
Veduz: 다 여기 있어. 한 명도 빠짐없이. 네가 고친 모든 심장이.
Zud_happy: 우리가 해냈어요. 거의 인턴이. 아주 조금 제가.
-> END

=== Level_Montage2_New
Zud: 또 옛 병동이에요. 타보의 음악이 아직 여기서 흘러요.
Zud: 오늘 밤 들은 걸 전부, 한꺼번에 틀고 있어요.
-> END

=== Level_Montage2_Passed
Veduz_happy: 이게 마지막이야. 병원의 모든 모니터가 박자를 맞춰 뛰고 있어.
Zud: 가요. 원장님이 보재요. 웃고 계세요. 걱정돼요.
-> END

=== Level_AllTogether_New
Zud: 다들 옥상에 있어요. 환자들, 직원들, 새들, 콩들까지.
Veduz: 저 아래가 도시 전체야. 들어 봐. 박자를 맞추고 있어.
-> END

=== Level_AllTogether_Passed
Veduz_happy: 수고했어, 인턴.
Zud_happy: 내일 같은 시간에?
-> END

=== Level_ArtExercise_New
Samurai: 미술실이오. 칼로 그림을 그리라 하셨소.
Zud: 붓으로 그리라고 했어요.
Samurai: 붓을 이해해 보겠소.
-> END

=== Level_ArtExercise_Passed
Samurai_happy: 심장 그림이오. 캔버스를 벤 자국이기도 하오.
Zud: 아주 좋아요. 안전한 데 걸어 둘게요.
-> END

=== Level_GlimmerrunOne_New
Kiv: 의사 선생님 앞으로 배달이요! 심장 모니터 한 대, 특급. 여기 사인해요.
Zud: 그거 우리 모니터잖아요. 방금 병동에서 가져갔죠.
Kiv: 그럼 반송하게 여기 사인해요.
-> END

=== Level_GlimmerrunOne_Passed
Kiv_happy: 배달 완료, 멀쩡히 복귀! 근데 심장은 아직 전력 질주 중이에요.
-> END

=== Level_GlimmerrunTwo_New
Kiv: 두 번째 배달. 소포가 째깍거려요. 내 심장이랑 같은 박자로.
Zud: 소포 내려놓으세요.
-> END

=== Level_GlimmerrunTwo_Passed
Kiv_happy: 시계였어요! 예쁜 거예요. 병동에 드릴게요.
-> END

=== Level_GlimmerrunThree_New
Kiv: 오늘 밤 마지막 배달. 큰 거예요. 바로 나. 날 침대로 배달합니다.
-> END

=== Level_GlimmerrunThree_Passed
Kiv_happy: 배달 완료. 퇴근합니다. 안녕히 주무세요, 선생님!
-> END

// ---------------------------------------------------------------------------------------------------------------
// Things on the wards.

=== VeduzChair_Normal
Veduz: 그런 눈으로 보지 마. 휴식 중이야.
Veduz: 쉰 지 벌써 십 분째야. 내 평생 제일 긴 휴식이야.
-> END

=== VeduzChair_Hard
Veduz: 야간 근무. 내 오랜 친구.
Veduz_happy: 앉아 있기만 하는 거야. 앉는 건 괜찮대. 주드한테 물어봤어.
-> END

=== Janitor_Robot
Janitor: 삐빅. 나는 새 청소부다. 나는 양동이다. 바퀴가 달렸다.
Janitor: 전 청소부는 휴가 중. 쪽지를 남겼다. "양동이를 믿지 마."
-> END

=== Janitor_Default
Janitor: 안녕하쇼. 바닥 젖었으니 조심해요. 늘 젖어 있지. 이젠 포기했소.
-> END

=== Janitor_DojoTechno
Janitor: 그 사무라이가 내 걸레를 반으로 잘랐소. 아주 깔끔하게. 십 분을 사과하더군.
-> END

=== Janitor_Intimate
Janitor: 그 꼬마 둘이 베개마다 쪽지를 두고 갔소. 다 읽었지. 귀엽더군.
-> END

=== Janitor_DojoVirezarod
Janitor: 노스승이 걸레질을 가르쳐 달라더군. 템포 세 개로 닦더군.
-> END

=== Janitor_Brewin
Janitor: 그 바리스타가 커피를 두고 갔소. 나한테 커피 주는 사람은 없었는데.
-> END

=== Janitor_Boss2
Janitor: 세면대에서 기타 피크를 찾았소. 내가 가질 거요.
-> END

=== Janitor_Razizu
Janitor: 베두즈 선생이 드디어 쉬었소. 그 사무실 닦으려고 십일 년을 기다렸지.
-> END

=== Janitor_AthleteFinale
Janitor: 천장에 야구공이 박혔소. 그냥 둘 거요. 이젠 예술이니까.
-> END

=== Janitor_Garden
Janitor: 침대마다 밑에 깃털이오. 묻지 않겠소. 쓸기만 할 뿐.
-> END

=== Janitor_Heldbeats
Janitor: 기차도 내가 닦소. 움직이는 바닥을 닦아도 고맙단 사람이 없지.
-> END

=== Janitor_VedezAdova
Janitor: 그 투수가 공 좀 받아 달라더군. 셋은 받았소. 넷째는 공이 날 받았지.
-> END

=== Janitor_ZeveveDuet
Janitor: 계단 위까지 스케이트 자국이오. 계단을 타고 올라갔다고. 어떻게?
-> END

=== Janitor_VeduzsReckoning
{veduzStays:
    Janitor: 베두즈 선생이 나한테 좋은 아침이라더군. 십일 년 만에 처음이오.
- else:
    Janitor: 그 사무실이 비었소. 그래도 닦았지. 안 닦으면 이상할 것 같아서.
}
-> END

=== Janitor_Blurred
Janitor: 그 작가가 이야기를 해 달래서 걸레 얘기를 해 줬소. 울더군.
-> END

=== Janitor_Montage
Janitor: 옛날엔 옛 병동도 닦았소. 저 아래. 내려가지 마쇼. 아니, 가든가. 내가 상사도 아니고.
-> END

// The old ward: three things left behind.
=== VoidItem1
Zud: <sticky>걸레예요. 여기 아주 오래 있었나 봐요.</sticky>
-> END

=== VoidItem1_Dialogue
Zud: 아직 축축해요. 병동을 닫은 뒤에도 누가 계속 닦았나 봐요.
Zud: …누군지 알 것 같아요.
-> END

=== VoidItem2
Zud: <sticky>병원 음악이 담긴 낡은 테이프예요. "재생 금지"라고 적혀 있어요.</sticky>
-> END

=== VoidItem2_Dialogue
Zud: 타보라면 좋아하겠네요. 당장 틀 거예요.
Zud: 제 주머니에 넣어 둘게요. 틀려는 게 아니라, 그냥 갖고 있으려고요.
-> END

=== VoidItem3
Zud: <sticky>심장 모니터예요. 이 병원 최초의 모니터.</sticky>
-> END

=== VoidItem3_Dialogue
Zud: 아직 켜져 있어요. 아직 뛰고 있어요. 아무도 연결되지 않았는데.
Zud: 인턴… 여기 뭔가가 자기 소리를 들어 주길 바라요. 들어 봐요.
-> END

// What now and then comes by after the player arrives.

=== EasterEggMouse
Zud: 아, 수염 선생님이네요. 우리랑 같은 시간에 회진을 돌아요.
Zud: 청소부 아저씨한테는 비밀이에요. 빵 부스러기가 바람 탓인 줄 알거든요.
-> END

=== EasterEggPigeon
Zud: 매일 밤 같은 자리에서 유리를 두드려요. 맥박을 재는 것처럼요.
Zud: 박자도 정확해요. 우리 환자들 몇몇보다 낫네요.
-> END

=== EasterEggBalloon
Zud: 누군가의 쾌유 풍선이 날아갔네요. 아래층 누군가가 손을 놓을 만큼 나았나 봐요.
Zud: 그렇게 믿기로 할래요. 긴 근무였으니까요.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Practice rounds: Zud warms the intern up before a patient's first session.

=== Level_Tutorial_1_New
Zud: 검객을 만나기 전에 연습 한 판. 당신, 나, 그리고 일정한 박자 하나뿐이에요.
Zud: 먼저 들어요. 이때다 싶으면 누르고요.
-> END

=== Level_Tutorial_1_Passed
Zud_happy: 첫 연습치고 나쁘지 않네요.
Zud: 이제 진짜 심장으로 해 봐요. 아주 예의 바르게 기다리고 있어요.
-> END

=== Level_Tutorial_2_New
Zud: 아이들 전에 잠깐 연습해요. 데노 심장은 박자를 건너뛰니까, 건너뛰는 박자부터 연습해요.
-> END

=== Level_Tutorial_2_Passed
Zud_happy: 건너뛴 박자를 잡았네요.
Zud: 제베베는 신나 하겠죠. 데노는 덜 신나겠지만.
-> END

=== Level_Tutorial_EighthDelay_New
Zud: 노사부의 심장은 자기 자신보다 늦게 뛰어요.
Zud: 눈치채기 전에 늦은 박자를 연습해 둬요.
-> END

=== Level_Tutorial_EighthDelay_Passed
Zud_happy: 좋아요, 기다렸네요.
Zud: 그래도 그분은 빨랐다고 하실 거예요.
-> END

=== Level_Tutorial_3_New
Zud: 할베크 씨 심장이 요즘 춤을 춰요.
Zud: 따라갈 수 있게 먼저 조금 연습해요.
-> END

=== Level_Tutorial_3_Passed
Zud_happy: 발걸음이 가볍네요.
Zud: 할베크 씨라면 품위 있다고 하시겠죠.
-> END

=== Level_Tutorial_DizudezAzer_New
Zud: 심장 둘에 리듬 하나. 이론상으로는요.
Zud: 할베크 부부를 보기 전에 둘 다 듣는 연습을 해요.
-> END

=== Level_Tutorial_DizudezAzer_Passed
Zud_happy: 둘 다 지켜냈네요.
Zud: 할베크 부인은 기뻐하실 거예요. 할베크 씨는 안 기쁜 척하시겠지만.
-> END

=== Level_Tutorial_OneshotIntro_New
Zud: 여기선 심장이 박자 하나만 주고 그걸 잡으라고 해요.
Zud: 그걸 연습해요.
-> END

=== Level_Tutorial_OneshotIntro_Passed
Zud_happy: 한 박자에 한 번.
Zud: 타보가 마시는 커피는 그보다 많지만, 시작은 좋아요.
-> END

=== Level_Tutorial_Oneshot_New
Zud: 타보의 심장은 지름길로 가요.
Zud: 폭주하기 전에 짧은 걸 연습해 둬요.
-> END

=== Level_Tutorial_Oneshot_Passed
Zud_happy: 꿈쩍도 안 했네요. 좋아요.
Zud: 그 사람 심장은 꿈쩍할 거예요.
-> END

=== Level_Tutorial_Duza_New
Zud: 그 둘 전에 연습이에요. 느린 박자, 긴 기다림.
Zud: 잠들면 안 돼요.
-> END

=== Level_Tutorial_Duza_Passed
Zud_happy: 자장가처럼 안정적이네요.
Zud: 이제 가요, 타보랑 미렐이 또 슬픈 노래를 찾기 전에.
-> END

=== Level_Tutorial_Boss2_New
Zud: 타보의 큰 밤이에요. 공연 전 마지막 연습, 두 사람 신경을 위해서요.
-> END

=== Level_Tutorial_Boss2_Passed
Zud_happy: 준비됐네요.
Zud: 타보가 준비됐는지는 또 다른 문제고요.
-> END
